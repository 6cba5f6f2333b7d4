using Spraywake.Engine.SceneGraph;

namespace Spraywake.Scenes.Courses;

/// <summary>
/// One kind of thing a course puts on or beside the water, with all that every reader needs of
/// it: the race builds its <see cref="Model"/>, its <see cref="Volume"/> with its <see cref="Tag"/>
/// and the race component <see cref="Wire"/> adds; the level pictures draw its <see cref="Mark"/>;
/// the course rules, the shore and the pace boat keep to its <see cref="Footprint"/>; the racing
/// line and the autopilot take it or keep clear of it by its <see cref="Aim"/>. A kind is the same
/// kind only as the same record.
/// </summary>
public sealed record CourseObjectKind(string Name)
{
    public required Footprint Footprint { get; init; }

    public required RiderAim Aim { get; init; }

    /// <summary>How the level pictures show one object of the kind.</summary>
    public required Action<PreviewPen, PlacedObject> Mark { get; init; }

    /// <summary>Builds the object's model in the course at its place; returns the model's root.</summary>
    public required Func<CourseSite, GameObject> Model { get; init; }

    /// <summary>Gives the model (or a part of it) the collider the craft meets; returns the object that carries it. None: the kind is only seen.</summary>
    public Func<CourseSite, GameObject, GameObject>? Volume { get; init; }

    /// <summary>The tag the volume carries, for the craft to tell what it met.</summary>
    public string? Tag { get; init; }

    /// <summary>Adds the race component that answers the craft to the volume (the first object) and wires it to the race.</summary>
    public Action<CourseSite, GameObject, GameObject>? Wire { get; init; }

    /// <summary>What a crash into the kind is called on the result ("a buoy"); null for kinds that do not end a race.</summary>
    public string? CrashName { get; init; }

    /// <summary>Degrees the object is turned from facing along the path.</summary>
    public float Turn { get; init; }

    /// <summary>Puts one object of the kind on the course: model, volume, tag and component.</summary>
    public GameObject Build(CourseSite site)
    {
        var model = Model(site);
        if (Volume?.Invoke(site, model) is { } volume)
        {
            if (Tag is not null)
                volume.Tag = Tag;
            if (CrashName is not null)
                volume.AddComponent<Game.Results.CrashCause>().what = CrashName;
            Wire?.Invoke(site, volume, model);
        }
        return model;
    }

    public bool Equals(CourseObjectKind? other) => ReferenceEquals(this, other);

    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);

    public override string ToString() => Name;
}
