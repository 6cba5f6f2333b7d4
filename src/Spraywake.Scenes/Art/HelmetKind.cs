namespace Spraywake.Scenes.Art;

/// <summary>The cut of a rider's helmet.</summary>
public enum HelmetKind
{
    /// <summary>A dome over the top of the head; the face shows.</summary>
    OpenFace,
    /// <summary>A round shell with a dark visor.</summary>
    FullFace,
}
