using System.Globalization;
using Spraywake.Engine.SceneGraph;

namespace Spraywake.Game.Results;

/// <summary>How a lost race was decided, in the words the result dialog shows under its title.</summary>
public sealed record FailReason(string Words)
{
    public static readonly FailReason Strayed = new("You strayed off the course");

    public static readonly FailReason RivalFirst = new("A rival finished first");

    public static readonly FailReason TimeUp = new("Time's up");

    /// <summary>How every crash's words begin, whatever was hit.</summary>
    public const string CrashWords = "You crashed into ";

    /// <summary>A crash into <paramref name="hit"/>, named by its <see cref="CrashCause"/>.</summary>
    public static FailReason Crash(GameObject hit) =>
        new(CrashWords + (hit.GetComponent<CrashCause>()?.what ?? CrashCause.Unnamed));

    /// <summary>The race was lost by hitting something.</summary>
    public bool IsCrash => Words.StartsWith(CrashWords, StringComparison.Ordinal);

    public static FailReason TooFewRings(int passed, int target) =>
        new(string.Create(CultureInfo.InvariantCulture, $"Not enough rings ({passed} of {target})"));
}
