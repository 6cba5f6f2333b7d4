namespace Spraywake.Game.Menus;

/// <summary>
/// One entry of the selection screen. It serves two items: craft i shows its three texts and costs
/// <see cref="coins"/>; rider i costs <see cref="price"/> in cash.
/// </summary>
public class CarSpecification
{
    /// <summary>The craft's name; not shown.</summary>
    public string name = "";
    public string power = "";
    public string weight = "";
    public string torque = "";

    /// <summary>The rider's cash price.</summary>
    public int price;

    /// <summary>The craft's coin price.</summary>
    public int coins;
}
