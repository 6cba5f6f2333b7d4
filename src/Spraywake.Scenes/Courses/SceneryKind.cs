namespace Spraywake.Scenes.Courses;

/// <summary>The shore models that dress a course from outside its corridor.</summary>
public enum SceneryKind
{
    Island,
    PalmTree,
    BeachRocks,
    Hill,
    Hut,
}
