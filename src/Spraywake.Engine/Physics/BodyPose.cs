using System.Numerics;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Spraywake.Engine.Physics;

/// <summary>Moves a physics-engine body to where game code put its object.</summary>
internal static class BodyPose
{
    /// <summary>
    /// Jumps the body to the pose with one update of its collision bounds: the engine's position and
    /// orientation setters each update the bounds, so a turned body takes its position quietly first.
    /// </summary>
    public static void Place(JBody body, Vector3 position, Quaternion rotation, bool turned)
    {
        if (!turned)
        {
            body.Position = position;
            return;
        }
        body.Data.Position = position;
        body.Orientation = rotation;
    }
}
