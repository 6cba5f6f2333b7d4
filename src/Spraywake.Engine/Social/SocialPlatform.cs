using Spraywake.Engine.Scheduling;
using Spraywake.Engine.SceneGraph;
using Spraywake.Engine.UI;

namespace Spraywake.Engine.Social;

/// <summary>
/// The runtime's social-platform interface, served by a local game-services platform once a game
/// activates it: sign-in of the machine's user, achievement progress kept in the data folder, and
/// the achievements and leaderboard views drawn over the window. Until activated there is no
/// platform: sign-ins and reports fail and the views stay shut. Outcomes arrive on the main loop.
/// </summary>
public sealed class SocialPlatform
{
    private const string LogPrefix = "Game services: ";

    public const string AchievementsViewName = AchievementsView.ObjectName;
    public const string AchievementsCloseButton = AchievementsView.CloseButton;
    public const string LeaderboardViewName = LeaderboardView.ObjectName;
    public const string LeaderboardCloseButton = LeaderboardView.CloseButton;

    private readonly Runtime _runtime;
    private readonly RealTimeQueue _queue;
    private readonly AchievementStore _store;
    private readonly List<AchievementDefinition> _achievements = [];
    private readonly List<Action<bool>> _waitingForSignIn = [];
    private GameObject? _view;

    internal SocialPlatform(Runtime runtime)
    {
        _runtime = runtime;
        _queue = new RealTimeQueue(runtime);
        _store = new AchievementStore(runtime.Preferences, runtime.Log);
        LocalUser = new LocalUser(this);
    }

    public SocialSimulation Simulation { get; } = new();

    public bool IsActive { get; private set; }

    public LocalUser LocalUser { get; }

    public IReadOnlyList<AchievementDefinition> Achievements => _achievements;

    /// <summary>Whether the achievements or the leaderboard view covers the window.</summary>
    public bool IsViewOpen => _view is { IsDestroyed: false };

    /// <summary>Takes over as the social platform, with the game's achievements; later calls add any new ones.</summary>
    public void Activate(IEnumerable<AchievementDefinition> achievements)
    {
        foreach (var achievement in achievements)
            if (!_achievements.Exists(known => known.Id == achievement.Id))
                _achievements.Add(achievement);
        if (IsActive)
            return;
        IsActive = true;
        _runtime.Log.Info(LogPrefix + $"active with {_achievements.Count} achievement(s).");
        if (Simulation.StartSignedIn)
            SignIn();
    }

    /// <summary>Progress from 0 to 100; an achievement at 100 is unlocked.</summary>
    public double GetProgress(string achievementId) => _store.Read(achievementId);

    /// <summary>Records progress for a listed achievement of the signed-in user; the callback says whether it was taken.</summary>
    public void ReportProgress(string achievementId, double progress, Action<bool> callback)
    {
        string? refusal = !IsActive ? "no game-services platform is active"
            : !LocalUser.Authenticated ? "the user is not signed in"
            : Simulation.FailReports ? "the platform refused the report (simulated failure)"
            : !_achievements.Exists(a => a.Id == achievementId) ? "no such achievement"
            : !double.IsFinite(progress) ? "the progress is not a number"
            : null;
        double clamped = Math.Clamp(progress, 0, 100);
        if (refusal is null && !_store.Raise(achievementId, clamped))
            refusal = "the progress could not be stored";
        if (refusal is null)
            _runtime.Log.Info(LogPrefix + $"{achievementId} at {clamped}%.");
        else
            _runtime.Log.Warning(LogPrefix + $"report for {achievementId} refused: {refusal}.");
        bool taken = refusal is null;
        _queue.Post("achievement report callback", () => callback(taken));
    }

    public void ShowAchievementsUI()
    {
        if (OpenView("achievements"))
            _view = AchievementsView.Open(_runtime, this, CloseView);
    }

    public void ShowLeaderboardUI()
    {
        if (OpenView("leaderboard"))
            _view = LeaderboardView.Open(_runtime, LocalUser, CloseView);
    }

    /// <summary>Frame step: delivers sign-in results and report callbacks that are due.</summary>
    internal void Update() => _queue.Run();

    internal void Authenticate(Action<bool> callback)
    {
        if (!IsActive || LocalUser.Authenticated)
        {
            if (!IsActive)
                _runtime.Log.Warning(LogPrefix + "sign-in refused: no game-services platform is active.");
            bool outcome = LocalUser.Authenticated;
            _queue.Post("sign-in callback", () => callback(outcome));
            return;
        }
        _waitingForSignIn.Add(callback);
        if (_waitingForSignIn.Count > 1)
            return;
        _queue.After(Simulation.SignInSeconds, "sign-in", () =>
        {
            bool success = !Simulation.FailSignIn;
            if (success)
                SignIn();
            else
                _runtime.Log.Warning(LogPrefix + "sign-in failed (simulated failure).");
            var waiting = _waitingForSignIn.ToArray();
            _waitingForSignIn.Clear();
            foreach (var answer in waiting)
                answer(success);
        });
    }

    private void SignIn()
    {
        string name = Simulation.UserName ?? Environment.UserName;
        LocalUser.UserName = string.IsNullOrWhiteSpace(name) ? "Player" : name;
        LocalUser.Authenticated = true;
        _runtime.Log.Info(LogPrefix + $"signed in as {LocalUser.UserName}.");
    }

    /// <summary>Whether a view may open now; another open view gives way to it.</summary>
    private bool OpenView(string which)
    {
        if (!IsActive)
        {
            _runtime.Log.Warning(LogPrefix + $"the {which} view cannot open: no game-services platform is active.");
            return false;
        }
        CloseView();
        return true;
    }

    private void CloseView()
    {
        Overlay.Close(_view);
        _view = null;
    }
}
