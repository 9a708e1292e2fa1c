using PicturePuzzle.Art.Ui;
using PicturePuzzle.Scripts.App;

namespace PicturePuzzle.Install;

/// <summary>The launcher entry that Linux desktops read from ~/.local/share/applications.</summary>
internal static class DesktopEntry
{
    public const string FileName = AppIcon.Name + ".desktop";

    /// <summary>The window's class as the desktop sees it: the name the window is opened under, which ties the window to this entry.</summary>
    public const string WindowClass = "PicturePuzzle";

    public const string Text = $"""
        [Desktop Entry]
        Type=Application
        Name={GameWords.Title}
        GenericName=Puzzle game
        Comment=Jigsaw and turning-tile puzzles of friendly pictures, for children
        Exec=picture-puzzle
        Icon={AppIcon.Name}
        Terminal=false
        Categories=Game;KidsGame;LogicGame;
        Keywords=jigsaw;puzzle;pictures;children;
        StartupWMClass={WindowClass}

        """;
}
