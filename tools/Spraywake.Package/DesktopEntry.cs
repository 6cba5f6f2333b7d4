namespace Spraywake.Package;

/// <summary>
/// The Linux menu entry. It runs the program from the folder it is unpacked in, so the README's
/// install step copies it to the applications folder with that folder filled in.
/// </summary>
internal static class DesktopEntry
{
    public const string FolderMark = "@FOLDER@";

    public const string Text = $"""
        [Desktop Entry]
        Type=Application
        Version=1.0
        Name=Spraywake
        Comment=Race a water craft across twenty courses
        Exec="{FolderMark}/Spraywake"
        Path={FolderMark}
        Icon={FolderMark}/spraywake.png
        Terminal=false
        Categories=Game;ActionGame;
        Keywords=race;boat;water;

        """;
}
