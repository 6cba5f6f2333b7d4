namespace Spraywake.Engine.Ads;

/// <summary>Where one registered ad unit stands.</summary>
internal enum AdUnitState
{
    Idle,
    Loading,
    Ready,
}
