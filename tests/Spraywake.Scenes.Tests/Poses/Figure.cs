using System.Numerics;

namespace Spraywake.Scenes.Tests.Poses;

/// <summary>Where a posed rider's telling points are in the world at one moment.</summary>
internal readonly record struct Figure(
    Vector3 HandL, Vector3 HandR, Vector3 GripL, Vector3 GripR,
    Vector3 HeadTop, Vector3 HeadForward, Vector3 TorsoUp, Vector3 Hips,
    Vector3 ThighL, Vector3 KneeL, Vector3 KneeR, Vector3 AnkleL, Vector3 AnkleR, Vector3 ElbowL, Vector3 ElbowR)
{
    public float GripGap => MathF.Max(Vector3.Distance(HandL, GripL), Vector3.Distance(HandR, GripR));

    /// <summary>The points that move the most when a pose changes.</summary>
    public Vector3[] Points => [HandL, HandR, HeadTop, Hips, KneeL, KneeR, AnkleL, AnkleR, ElbowL, ElbowR];
}
