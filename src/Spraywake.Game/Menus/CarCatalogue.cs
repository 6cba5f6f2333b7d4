namespace Spraywake.Game.Menus;

/// <summary>
/// The selection screen's four entries as the menu scene gives them: the first craft and rider come
/// free; later craft cost more coins and later riders more cash.
/// </summary>
public static class CarCatalogue
{
    /// <summary>A fresh copy for each screen, since the entries are plain mutable records.</summary>
    public static CarSpecification[] Entries() =>
    [
        new() { name = "Reef Runner", power = "110 HP", weight = "310 KG", torque = "120 NM", price = 0, coins = 0 },
        new() { name = "Sun Dart", power = "155 HP", weight = "285 KG", torque = "150 NM", price = 2500, coins = 120 },
        new() { name = "Lagoon Bull", power = "190 HP", weight = "385 KG", torque = "215 NM", price = 5000, coins = 300 },
        new() { name = "Tide Hawk", power = "240 HP", weight = "340 KG", torque = "245 NM", price = 9000, coins = 600 },
    ];
}
