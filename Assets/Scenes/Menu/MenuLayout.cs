using System.Numerics;

namespace PicturePuzzle.Scenes.Menu;

/// <summary>Where the menu's parts stand in the 17.78 × 10 design view.</summary>
internal static class MenuLayout
{
    public const int BackgroundOrder = 0;
    public const int ContentOrder = 10;
    public const int TopBarOrder = 20;

    public static readonly Vector3 LogoPosition = new(0, 2.1f, 0);
    public const float LogoShownSize = 0.85f;
    public static readonly Vector3 PlayButtonPosition = new(0, -2.6f, 0);

    /// <summary>The play button pulses between these scales; its image is sized so that they look right.</summary>
    public const float PlayButtonRestScale = 0.27f;
    public const float PlayButtonPulseScale = 0.3f;

    /// <summary>The version buttons' shown scale.</summary>
    public const float VersionButtonScale = 0.4330142f;
    /// <summary>The version step's title is the logo again, smaller, near where the big logo shrinks away.</summary>
    public static readonly Vector3 VersionTitlePosition = new(0, 2.3f, 0);
    public const float VersionTitleScale = 0.55f;
    public static readonly Vector3[] VersionButtonPositions = [new(-3.2f, -1.15f, 0), new(3.2f, -1.15f, 0)];

    public static readonly Vector3 BackButtonPosition = new(-8.0f, 4.1f, 0);
    public static readonly Vector3 MusicButtonPosition = new(8.0f, 4.1f, 0);
    public static readonly Vector3 SoundButtonPosition = new(6.5f, 4.1f, 0);

    public const float PagesY = -0.2f;
    /// <summary>Where the pages wait, beyond the edges of even a very wide window.</summary>
    public static readonly Vector3 PreviousPagePlace = new(-30f, PagesY, 0);
    public static readonly Vector3 NextPagePlace = new(30f, PagesY, 0);
    public static readonly Vector3 PreviousPageButton = new(-8.1f, PagesY, 0);
    public static readonly Vector3 NextPageButton = new(8.1f, PagesY, 0);
    public const int CharactersPerPage = 5;
    public const float CharacterSpacing = 2.95f;
    public const float CharacterPanelScale = 0.72f;

    public static readonly Vector3 LevelHeaderPosition = new(0, 2.75f, 0);
    public const float LevelHeaderSize = 0.6f;
    public const float LevelButtonsY = -1.15f;
    public const float LevelSpacing = 3.3f;

    /// <summary>The level card's picture window and mark strip, relative to the card's centre.</summary>
    public static readonly Vector3 LevelWindowOffset = new(0, 0.42f, 0);
    public const float LevelWindowSize = 2.56f;
    public const float MarksY = -1.27f;
    public const float MarkSpacing = 0.68f;
    public const float MarkScale = 0.64f;

    /// <summary>The larger sizes' mark: a sticker on the top right corner of the card, over the picture's corner.</summary>
    public static readonly Vector3 LargerMarkPosition = new(1.2f, 1.62f, 0);

    public const float LargerMarkScale = 0.7f;

    /// <summary>How far up and right of its mark's centre a board left unfinished shows its small mark.</summary>
    public const float InProgressOffset = 0.24f;

    public const float InProgressScale = 0.8f;

    public const float DifficultyY = -1.3f;
    public const float DifficultySpacing = 3.4f;

    /// <summary>The arrow to the larger piece counts stands where the character pages' next arrow does; the one back, opposite.</summary>
    public const float MorePiecesX = 8.1f;

    /// <summary>The chosen level's card above the difficulty buttons.</summary>
    public static readonly Vector3 ChosenLevelPosition = new(0, 2.3f, 0);
    public const float ChosenLevelSize = 0.85f;
}
