/*
 * Builds the shore model a placement's kind calls for, handing it the course transform, then sets
 * its position, heading and size from the same placement.
 */
using System.Numerics;
using Spraywake.Engine.SceneGraph;
using Spraywake.Scenes.Art;
using Spraywake.Scenes.Courses;

namespace Spraywake.Scenes.WaterBoat;

/// <summary>The shore models round a course: islands, palms, rocks, hills and huts, out of the racers' way.</summary>
internal static class CourseScenery
{
    public static void Piece(ArtCache art, Transform course, SceneryPlacement placement)
    {
        // Only islands and hills use the variant; a kind without its own arm becomes a hut.
        var piece = placement.Kind switch
        {
            SceneryKind.Island => ShoreModels.Island(art, course, placement.Variant),
            SceneryKind.PalmTree => ShoreModels.PalmTree(art, course),
            SceneryKind.BeachRocks => ShoreModels.BeachRocks(art, course),
            SceneryKind.Hill => ShoreModels.Hill(art, course, placement.Variant),
            _ => ShoreModels.Hut(art, course),
        };
        piece.Transform.Position = placement.Position;
        // Turning about Y alone keeps the piece upright; the single scale below keeps its
        // proportions.
        piece.Transform.EulerAngles = new Vector3(0f, placement.Yaw, 0f);
        piece.Transform.LocalScale = new Vector3(placement.Scale);
    }
}
