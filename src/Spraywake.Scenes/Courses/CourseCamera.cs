namespace Spraywake.Scenes.Courses;

/// <summary>Where the chase camera's view anchor rides on the craft.</summary>
public enum CourseCamera
{
    /// <summary>Close behind and a little above the rider.</summary>
    Chase,

    /// <summary>Higher and farther back, so a jump and its landing stay in view.</summary>
    HighChase,
}
