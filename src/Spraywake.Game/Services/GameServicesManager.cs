using Spraywake.Engine.Social;

namespace Spraywake.Game.Services;

/// <summary>
/// The game's link to the game-services platform: signs the player in when it starts, unlocks the
/// game's one achievement and opens the platform's achievements and leaderboard views.
/// </summary>
public class GameServicesManager : Singleton<GameServicesManager>
{
    /// <summary>The platform's identifier of the achievement for reaching level 5.</summary>
    public const string achievement_getting_pro = "sw-ach-getting-pro";

    /// <summary>The game's achievements as the platform lists them.</summary>
    public static readonly IReadOnlyList<AchievementDefinition> Achievements =
        [new(achievement_getting_pro, "Getting Pro", "Reach level 5.")];

    public bool mWaitingForAuth;
    public string mStatusText = "Ready.";
    public bool signAuthenticated;

    protected override void Start()
    {
        var social = Runtime.Social;
        var log = Runtime.Log;
        social.Activate(Achievements);
        if (social.LocalUser.Authenticated)
        {
            log.Info("already authenticated");
            return;
        }
        mWaitingForAuth = true;
        mStatusText = "Authenticating...";
        social.LocalUser.Authenticate(success =>
        {
            mWaitingForAuth = false;
            if (success)
            {
                signAuthenticated = true;
                log.Info("Successfully Signin");
                mStatusText = "Welcome " + social.LocalUser.UserName;
            }
            else
            {
                signAuthenticated = false;
                log.Info("failed Signin");
                mStatusText = "Authentication failed.";
            }
        });
    }

    /// <summary>Reports the achievement complete when the player is signed in; signed out, nothing is kept for later.</summary>
    public void UnlockAchievement(string achId)
    {
        var social = Runtime.Social;
        if (!social.LocalUser.Authenticated)
            return;
        var log = Runtime.Log;
        social.ReportProgress(achId, 100.0, success => log.Info(success ? achId + " is Unlock Succesfully" : "Achievment fail to unlock"));
    }

    public void ShowAchievement() => Runtime.Social.ShowAchievementsUI();

    public void ShowLoaderBoard() => Runtime.Social.ShowLeaderboardUI();

    /// <summary>The game posts no scores.</summary>
    public void PostToLeaderboard(int score)
    {
    }
}
