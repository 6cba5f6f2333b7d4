namespace Spraywake.Scenes.Art.Poses;

/// <summary>Where a rider's hand goes in a posture.</summary>
internal enum HandHold
{
    /// <summary>On its handlebar grip.</summary>
    Grip,

    /// <summary>Resting on top of its knee.</summary>
    Knee,

    /// <summary>Wherever the posture's own arm angles put it.</summary>
    Free,
}
