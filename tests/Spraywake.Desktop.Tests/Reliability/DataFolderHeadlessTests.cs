using System.Runtime.Versioning;

namespace Spraywake.Desktop.Tests.Reliability;

/// <summary>
/// Each kind of trouble with the data folder, met by a headless game run twice: it starts, says what
/// happened, plays, and keeps what it wrote wherever the folder can take it; the player's file is never lost.
/// </summary>
[UnsupportedOSPlatform("windows")]
public sealed class DataFolderHeadlessTests
{
    private const int Frames = 3;

    public static TheoryData<string> Cases => DataFolderCase.Names;

    [SkippableTheory]
    [MemberData(nameof(Cases))]
    public void The_game_plays_on_says_what_happened_and_keeps_the_players_file(string name)
    {
        var kind = DataFolderCase.Named(name);
        var launcher = kind.NeedsPermissions ? Privileges.LauncherHeldByPermissions() : null;
        using var folder = kind.Arrange();
        var environment = folder.ChildEnvironment(new Dictionary<string, string?>());

        var first = HeadlessGame.Play(folder.DataFolder, Frames, launcher, environment);
        var again = HeadlessGame.Play(folder.DataFolder, Frames, launcher, environment);

        kind.AssertNotice(first.Notice, folder);
        Assert.Equal(kind.ExpectedStart, first.StartProgress);
        Assert.Equal(Frames, first.Steps);
        Assert.Equal(kind.KeepsWrites ? Frames : kind.ExpectedStart, again.StartProgress);
        // A damaged file is dealt with once; a folder that cannot be written stays so.
        if (kind.Outcome == StoreOutcome.MovedAside)
            Assert.Null(again.Notice);
        else
            kind.AssertNotice(again.Notice, folder);
        kind.AssertOriginalKept(folder);
    }
}
