/*
 * Checks GameServicesManager together with the simulated social platform: a single kept instance,
 * the sign-in on start, unlocking the achievement and opening the views. A manager signs in when
 * it starts, not when it is created, so the tests run frames or a full second before expecting a
 * result. Outcomes are read from three places: the game's log lines, the manager's status fields
 * and the progress stored by the platform. Settings in Social.Simulation have to be made before
 * the step they influence.
 */
using Spraywake.Engine.Social;
using Spraywake.Engine.UI;
using Spraywake.Game.Services;

namespace Spraywake.Game.Tests.Services;

public class GameServicesManagerTests
{
    /// <summary>
    /// A constant, so that it can be joined into the expected log line inside the InlineData
    /// attribute.
    /// </summary>
    private const string Id = GameServicesManager.achievement_getting_pro;

    [Fact]
    public void A_second_manager_in_a_later_scene_destroys_its_own_object_and_the_kept_one_stays()
    {
        GameServicesManager first = null!;
        using var game = new ServiceHost(scene =>
        {
            first = scene.CreateGameObject("Services").AddComponent<GameServicesManager>();
            // Set while the scene is being built, before the manager starts; with it the object
            // ends up in the persistent scene and survives the load of "Later".
            first.dontDestroy = true;
        });
        game.Runtime.Scenes.Register("Later", scene => scene.CreateGameObject("LaterServices").AddComponent<GameServicesManager>());

        game.Host.LoadScene("Later");
        // Destruction takes effect with the frame. Here the whole second object goes, and not just
        // its component.
        game.Host.Frame();

        Assert.Null(game.Runtime.Scenes.Find("LaterServices"));
        Assert.Same(first, GameServicesManager.Instance);
        Assert.False(first.IsDestroyed);
        Assert.Same(game.Runtime.Scenes.Persistent, first.gameObject.Scene);
    }

    [Fact]
    public void An_unlock_through_an_instance_just_made_by_Instance_runs_before_it_starts_and_reports_nothing()
    {
        using var game = new ServiceHost();
        game.Runtime.Social.Simulation.StartSignedIn = true;

        var made = GameServicesManager.Instance;
        // Called in the same frame that creates the manager, so it has not started yet. The
        // request is dropped and not queued: five frames later the progress is still 0 and the log
        // holds nothing but the sign-in line.
        made.UnlockAchievement(Id);
        game.Host.RunFrames(5);

        Assert.Equal(nameof(GameServicesManager), made.gameObject.Name);
        Assert.False(made.dontDestroy);
        Assert.Equal(["already authenticated"], game.GameLines());
        Assert.Equal(0, game.Runtime.Social.GetProgress(Id));

        // Started and signed in, the same call goes through.
        made.UnlockAchievement(Id);
        game.Host.Frame();
        Assert.Equal(100, game.Runtime.Social.GetProgress(Id));
    }

    /// <summary>
    /// signAuthenticated records a sign-in made by this manager. It therefore stays false for a
    /// player who was signed in beforehand, even though the platform knows that player.
    /// </summary>
    public static TheoryData<string, string[], string, bool> SignIns => new()
    {
        { "signed in before", ["already authenticated"], "Ready.", false },
        { "signs in", ["Successfully Signin"], "Welcome ada", true },
        { "refused", ["failed Signin"], "Authentication failed.", false },
    };

    [Theory]
    [MemberData(nameof(SignIns))]
    public void Starting_signs_the_player_in_once(string situation, string[] lines, string status, bool authenticated)
    {
        using var game = new ServiceHost();
        var social = game.Runtime.Social;
        social.Simulation.FailSignIn = situation == "refused";
        if (situation == "signed in before")
        {
            // Signs the player in without a manager, and the second that follows lets the answer
            // arrive before the manager is created.
            social.Activate([]);
            social.LocalUser.Authenticate(_ => { });
            game.Host.RunSeconds(1);
        }

        var manager = game.Runtime.Scenes.ActiveScene.CreateGameObject("Services").AddComponent<GameServicesManager>();
        game.Host.Frame();
        // Only a manager that has to sign in passes through the waiting state; one that finds the
        // player signed in has nothing to wait for.
        if (situation != "signed in before")
        {
            Assert.True(manager.mWaitingForAuth);
            Assert.Equal("Authenticating...", manager.mStatusText);
        }
        game.Host.RunSeconds(1);

        Assert.Equal(lines, game.GameLines());
        Assert.Equal(status, manager.mStatusText);
        Assert.Equal(authenticated, manager.signAuthenticated);
        Assert.False(manager.mWaitingForAuth);
    }

    [Theory]
    [InlineData(false, Id + " is Unlock Succesfully", 100)]
    [InlineData(true, "Achievment fail to unlock", 0)]
    public void The_unlock_callback_logs_its_outcome(bool refused, string line, double progress)
    {
        using var game = new ServiceHost();
        var manager = game.Runtime.Scenes.ActiveScene.CreateGameObject("Services").AddComponent<GameServicesManager>();
        game.Host.RunSeconds(1);
        // Refusal is switched on after the sign-in has finished, so it hits the report alone and
        // the first log line is the same in both cases.
        game.Runtime.Social.Simulation.FailReports = refused;

        manager.UnlockAchievement(Id);
        game.Host.Frame();

        Assert.Equal(["Successfully Signin", line], game.GameLines());
        Assert.Equal(progress, game.Runtime.Social.GetProgress(Id));
    }

    [Fact]
    public void The_views_open_from_the_manager_and_list_the_games_achievement()
    {
        using var game = new ServiceHost();
        var manager = GameServicesManager.Instance;
        game.Host.RunSeconds(1);

        manager.ShowAchievement();
        // The view numbers its labels from 0, so this is the first achievement in the list.
        Assert.Equal("Getting Pro", Label(game, "AchievementName0"));
        Assert.Equal("Reach level 5.", Label(game, "AchievementDescription0"));
        game.Host.ClickButton(SocialPlatform.AchievementsCloseButton);

        manager.ShowLoaderBoard();
        Assert.NotNull(game.Runtime.Scenes.Find(SocialPlatform.LeaderboardViewName));
        manager.PostToLeaderboard(1234);
        game.Host.ClickButton(SocialPlatform.LeaderboardCloseButton);
        // Both views have been closed by their own buttons; one left open would still be reported
        // here.
        Assert.False(game.Runtime.Social.IsViewOpen);
    }

    [Fact]
    public void The_achievement_identifier_is_18_characters()
    {
        Assert.Equal(18, Id.Length);
    }

    /// <summary>
    /// A missing object or Text component throws here, which fails the calling test at once.
    /// </summary>
    private static string Label(ServiceHost game, string name) => game.Runtime.Scenes.Find(name)!.GetComponent<Text>()!.Content;
}
