using Spraywake.Engine.SceneGraph;
using Spraywake.Engine.UI;

namespace Spraywake.Game.Menus;

/// <summary>
/// A loading overlay's two-ring spinner: on physics ticks the outer ring fills while the inner one
/// empties, then the outer ring turns round and empties while the inner one fills, and so on.
/// </summary>
public class LoadingScript : Component
{
    /// <summary>Fill gained or lost per second of physics time: a ring fills in 1.25 s.</summary>
    public const float FillPerSecond = 0.8f;

    public GameObject loadingBg = null!;
    public Image loading_OutterCircle_Image = null!;
    public Image loading_InnerCircle_Image = null!;
    public bool isLoadingStart;

    /// <summary>Kept for the scene; nothing reads it.</summary>
    public float loadingCircleFillamount;

    public void StartLoading()
    {
        loadingBg.SetActive(true);
        isLoadingStart = true;
    }

    public void StopLoading()
    {
        loadingBg.SetActive(false);
        isLoadingStart = false;
    }

    protected override void FixedUpdate()
    {
        if (!isLoadingStart)
            return;
        var outer = loading_OutterCircle_Image;
        var inner = loading_InnerCircle_Image;
        float step = FillPerSecond * Runtime.Time.FixedDeltaTime;
        if (outer.FillClockwise)
        {
            outer.FillAmount += step;
            inner.FillAmount -= step;
        }
        else
        {
            inner.FillAmount += step;
            outer.FillAmount -= step;
        }
        // The image clamps its fill, so the ends are met exactly.
        if (outer.FillAmount == 0f)
            outer.FillClockwise = true;
        else if (outer.FillAmount == 1f)
            outer.FillClockwise = false;
    }
}
