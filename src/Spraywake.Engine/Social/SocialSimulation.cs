namespace Spraywake.Engine.Social;

/// <summary>
/// How the local game-services platform behaves: whether the user starts signed in, the failures it
/// fakes for tests, and its sign-in delay in real seconds.
/// </summary>
public sealed class SocialSimulation
{
    /// <summary>The user is signed in the moment the platform is activated, as with a remembered session.</summary>
    public bool StartSignedIn { get; set; }

    /// <summary>Every sign-in attempt is refused.</summary>
    public bool FailSignIn { get; set; }

    /// <summary>Every achievement report is refused.</summary>
    public bool FailReports { get; set; }

    public double SignInSeconds { get; set; } = 0.6;

    /// <summary>The name the user signs in with; null takes the operating system's user name.</summary>
    public string? UserName { get; set; }
}
