using System.Collections;
using System.Globalization;
using Spraywake.Engine.SceneGraph;
using Spraywake.Engine.Scheduling;
using Spraywake.Engine.UI;

namespace Spraywake.Game.Core;

/// <summary>A short "+10 coins" beside a balance that a reward has just changed.</summary>
public static class CoinToast
{
    // Real time: a reward may pay while the race's time scale stands at 0.
    private static readonly WaitForSecondsRealtime ShowFor = new(2f);

    public static void Show(Component owner, Text toast, int coins)
    {
        toast.Content = "+" + coins.ToString(CultureInfo.InvariantCulture) + " coins";
        toast.gameObject.SetActive(true);
        owner.StartCoroutine(Hide(toast, toast.Content));
    }

    private static IEnumerator Hide(Text toast, string shown)
    {
        yield return ShowFor;
        // A later reward's toast stays its own full time.
        if (toast.Content == shown)
            toast.gameObject.SetActive(false);
    }
}
