/*
 * Measures a model by carrying the corners of each mesh's local bounds into world space and
 * growing one box around them. Vertices are not visited, so a rotated mesh can give a looser box
 * than its true shape.
 */
using System.Numerics;
using Spraywake.Engine.Rendering;
using Spraywake.Engine.SceneGraph;

namespace Spraywake.Scenes.Art;

/// <summary>The world-space box round every mesh a model draws, inactive parts included.</summary>
public static class ModelBounds
{
    /// <summary>The box's corners, or two zero vectors for a model that draws nothing.</summary>
    public static (Vector3 Min, Vector3 Max) Of(GameObject model)
    {
        // Starts inside out, so the first point replaces both corners.
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        bool any = false;
        foreach (var renderer in model.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            if (renderer.Mesh is not { } mesh || mesh.Vertices.Length == 0)
                continue;
            var world = renderer.transform.LocalToWorldMatrix;
            for (int corner = 0; corner < 8; corner++)
            {
                // Each bit of the corner number picks one axis: corner 5 (binary 101) takes
                // maximum X, minimum Y and maximum Z.
                var local = new Vector3(
                    (corner & 1) == 0 ? mesh.BoundsMin.X : mesh.BoundsMax.X,
                    (corner & 2) == 0 ? mesh.BoundsMin.Y : mesh.BoundsMax.Y,
                    (corner & 4) == 0 ? mesh.BoundsMin.Z : mesh.BoundsMax.Z);
                var point = Vector3.Transform(local, world);
                min = Vector3.Min(min, point);
                max = Vector3.Max(max, point);
                any = true;
            }
        }
        return any ? (min, max) : (Vector3.Zero, Vector3.Zero);
    }
}
