namespace Spraywake.Engine.Social;

/// <summary>The player on this machine as the game-services platform knows them.</summary>
public sealed class LocalUser
{
    private readonly SocialPlatform _platform;

    internal LocalUser(SocialPlatform platform) => _platform = platform;

    public bool Authenticated { get; internal set; }

    /// <summary>Empty until signed in.</summary>
    public string UserName { get; internal set; } = "";

    /// <summary>Signs the user in; the callback gets the outcome on the main loop, a frame later at the earliest.</summary>
    public void Authenticate(Action<bool> callback) => _platform.Authenticate(callback);
}
