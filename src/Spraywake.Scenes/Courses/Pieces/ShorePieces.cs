using System.Numerics;
using Spraywake.Engine.SceneGraph;

namespace Spraywake.Scenes.Courses;

/// <summary>The shore models round a course, out of the racers' way: placed, turned and scaled as the shore dressing chose.</summary>
internal static class ShorePieces
{
    public static Func<CourseSite, GameObject> Piece(Func<CourseSite, GameObject> model) => site =>
    {
        var piece = model(site);
        piece.Transform.Position = site.Placed.Position;
        piece.Transform.EulerAngles = new Vector3(0f, site.Placed.Yaw, 0f);
        piece.Transform.LocalScale = new Vector3(site.Placed.Scale);
        return piece;
    };
}
