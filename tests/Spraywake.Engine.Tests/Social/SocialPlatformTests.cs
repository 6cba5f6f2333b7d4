/*
 * Exercises the simulated social platform: signing in, reporting achievement progress, storing it,
 * and showing the achievement and leaderboard views. Host builds a runtime with two empty scenes
 * and a named simulated user, and SignIn then activates the platform and waits for its answer.
 * Requests answer through callbacks that arrive in a later frame, so tests run frames before they
 * look at the answers. Views are checked by finding their objects by name in the scene graph.
 */
using Spraywake.Engine.Hosting;
using Spraywake.Engine.Input;
using Spraywake.Engine.Social;
using Spraywake.Engine.UI;

namespace Spraywake.Engine.Tests.Social;

public class SocialPlatformTests
{
    private static readonly AchievementDefinition Pro = new("ach-pro", "Pro rider", "Reach level 5.");
    private static readonly AchievementDefinition Other = new("ach-other", "Second", "Something else.");

    /// <summary>
    /// The caller owns the returned host and disposes it. A folder is passed when progress has to
    /// outlive the host. Component errors are rethrown so that a failure inside a view fails the
    /// test instead of ending up in the log.
    /// </summary>
    private static HeadlessHost Host(string? folder = null)
    {
        var host = new HeadlessHost(new RuntimeOptions { DataDirectory = folder, LogToConsole = false, RethrowComponentErrors = true }) { FrameSeconds = 0.02 };
        host.Runtime.Scenes.Register("Test", _ => { });
        host.Runtime.Scenes.Register("Other", _ => { });
        host.LoadScene("Test");
        host.Runtime.Social.Simulation.UserName = "ada";
        return host;
    }

    /// <summary>Activates with the two achievements and signs in, running until the answer arrives.</summary>
    private static void SignIn(HeadlessHost host)
    {
        var social = host.Runtime.Social;
        social.Activate([Pro, Other]);
        // Null means no answer yet. A refusal also ends the wait, so this helper does not itself
        // check that sign-in succeeded.
        bool? answer = null;
        social.LocalUser.Authenticate(ok => answer = ok);
        host.RunUntil(() => answer is not null, 120, "the sign-in answer");
    }

    [Fact]
    public void Before_a_platform_is_activated_sign_in_and_reports_fail_and_no_view_opens()
    {
        using var host = Host();
        var social = host.Runtime.Social;
        var answers = new List<string>();

        social.LocalUser.Authenticate(ok => answers.Add($"sign-in {ok}"));
        social.ReportProgress(Pro.Id, 100, ok => answers.Add($"report {ok}"));
        social.ShowAchievementsUI();
        social.ShowLeaderboardUI();
        // Even an immediate failure is not reported inside the call. The answers come with the
        // next frame, in the order of the requests.
        Assert.Empty(answers);
        host.Frame();

        Assert.Equal(["sign-in False", "report False"], answers);
        Assert.False(social.IsViewOpen);
        Assert.False(social.LocalUser.Authenticated);
    }

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(false, true, false)]
    [InlineData(true, false, true)]
    public void Sign_in_answers_after_a_moment_and_names_the_user(bool startSignedIn, bool failSignIn, bool signedIn)
    {
        using var host = Host();
        var social = host.Runtime.Social;
        social.Simulation.StartSignedIn = startSignedIn;
        social.Simulation.FailSignIn = failSignIn;
        // Two requests overlap on purpose, and both must be answered. With 0.3 s to wait there is
        // nothing after 0.26 s and both answers by 0.36 s; a user who is already signed in is
        // answered within a single 0.02 s frame.
        social.Simulation.SignInSeconds = 0.3;
        social.Activate([Pro]);
        Assert.Equal(startSignedIn, social.LocalUser.Authenticated);

        var answers = new List<bool>();
        social.LocalUser.Authenticate(answers.Add);
        social.LocalUser.Authenticate(answers.Add);
        host.RunSeconds(startSignedIn ? 0.02 : 0.26);
        Assert.Equal(startSignedIn ? [true, true] : [], answers);
        host.RunSeconds(0.1);

        Assert.Equal([signedIn, signedIn], answers);
        Assert.Equal(signedIn, social.LocalUser.Authenticated);
        Assert.Equal(signedIn ? "ada" : "", social.LocalUser.UserName);
    }

    [Theory]
    [InlineData("signed in", true, 100)]
    [InlineData("signed out", false, 0)]
    [InlineData("refused", false, 0)]
    [InlineData("unknown achievement", false, 0)]
    public void A_report_is_taken_only_for_a_listed_achievement_of_a_signed_in_user(string situation, bool taken, double stored)
    {
        using var host = Host();
        var social = host.Runtime.Social;
        // Activation alone leaves the user signed out, so this case skips the sign-in that the
        // other three need.
        if (situation == "signed out")
            social.Activate([Pro]);
        else
            SignIn(host);
        social.Simulation.FailReports = situation == "refused";
        string id = situation == "unknown achievement" ? "ach-missing" : Pro.Id;

        var answers = new List<bool>();
        social.ReportProgress(id, 100.0, answers.Add);
        host.Frame();

        Assert.Equal([taken], answers);
        // Reads the listed achievement even when the report named the unknown one, so a report
        // credited to the wrong entry would show here.
        Assert.Equal(stored, social.GetProgress(Pro.Id));
    }

    [Fact]
    public void Progress_only_rises_and_is_remembered_in_the_data_folder()
    {
        // Declared before the hosts so that it is disposed last: the folder is deleted once the
        // second host has let go of it.
        using var folder = new TempFolder();
        using (var first = Host(folder.Path))
        {
            SignIn(first);
            first.Runtime.Social.ReportProgress(Pro.Id, 100, _ => { });
            // The lower value must not replace the 100 already stored, and the 250 below must be
            // cut to 100. No frame runs before the host is disposed, so keeping progress cannot
            // depend on one.
            first.Runtime.Social.ReportProgress(Pro.Id, 40, _ => { });
            first.Runtime.Social.ReportProgress(Other.Id, 250, _ => { });
        }

        // This host neither activates nor signs in, so the values it returns must come from the
        // folder.
        using var second = Host(folder.Path);
        Assert.Equal(100, second.Runtime.Social.GetProgress(Pro.Id));
        Assert.Equal(100, second.Runtime.Social.GetProgress(Other.Id));
    }

    [Theory]
    [InlineData("button")]
    [InlineData("escape")]
    public void The_achievements_view_lists_progress_survives_a_scene_load_and_closes_by_button_or_escape(string how)
    {
        using var host = Host();
        SignIn(host);
        var social = host.Runtime.Social;
        // Reported before the view opens, so that the list shows one of each state: entry 0 is
        // unlocked at 100, entry 1 is still at 0%. Entries are numbered in the order given to
        // Activate.
        social.ReportProgress(Pro.Id, 100, _ => { });

        social.ShowAchievementsUI();
        // Changing scenes while the view is open shows that the view does not belong to the scene
        // that was active when it was opened.
        host.LoadScene("Other");
        var scenes = host.Runtime.Scenes;
        Assert.Equal(Overlay.SortOrder, scenes.Find(SocialPlatform.AchievementsViewName)!.GetComponent<Canvas>()!.SortOrder);
        Assert.Equal("ada   -   1 of 2 unlocked", Label(host, "AchievementsUser"));
        Assert.Equal(["Pro rider", "Reach level 5.", "Unlocked"], [Label(host, "AchievementName0"), Label(host, "AchievementDescription0"), Label(host, "AchievementState0")]);
        Assert.Equal("0%", Label(host, "AchievementState1"));

        if (how == "button")
            host.ClickButton(SocialPlatform.AchievementsCloseButton);
        else
        {
            host.Input.Hold(Key.Escape);
            // Frames run with the key down and again after its release, so that both changes of
            // the key are seen.
            host.RunFrames(2);
            host.Input.Release(Key.Escape);
            host.RunFrames(2);
        }

        Assert.False(social.IsViewOpen);
        Assert.Null(scenes.Find(SocialPlatform.AchievementsViewName));
    }

    [Fact]
    public void The_leaderboard_view_takes_the_place_of_the_achievements_view_and_closes_with_its_button()
    {
        using var host = Host();
        SignIn(host);
        var social = host.Runtime.Social;

        social.ShowAchievementsUI();
        social.ShowLeaderboardUI();
        // Both views were requested without a frame between them. The old one is looked for after
        // a frame has passed, so its removal need not be immediate.
        host.Frame();
        Assert.Null(host.Runtime.Scenes.Find(SocialPlatform.AchievementsViewName));
        Assert.Equal("ada", Label(host, "LeaderboardUser"));

        host.ClickButton(SocialPlatform.LeaderboardCloseButton);
        Assert.False(social.IsViewOpen);
    }

    /// <summary>
    /// A missing object, a missing Text or null content all end in an error that names the label,
    /// instead of a null reference or a vague mismatch.
    /// </summary>
    private static string Label(HeadlessHost host, string name) =>
        host.Runtime.Scenes.Find(name)?.GetComponent<Text>()?.Content ?? throw new Xunit.Sdk.XunitException($"No label '{name}'.");
}
