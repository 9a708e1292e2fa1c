using SkiaSharp;

namespace PicturePuzzle.Art.Ui;

/// <summary>The recipe of every sprite. Pixel sizes here are the world sizes documented on <see cref="UiArt"/>, times 100.</summary>
internal static class UiArtCatalog
{
    /// <summary>
    /// Shared by the Screen factory, which sizes backgrounds with these two values, and by
    /// IsFullScreen, which recognises them by the same values, so the two cannot drift apart.
    /// UiArtSheet lays backgrounds out at 16:9, which matches 1920 by 1080.
    /// </summary>
    private const int ScreenWidth = 1920;
    private const int ScreenHeight = 1080;

    // The game's usual window, 1280 × 720, shows the view's 10 units (1000 design pixels) on its 720 rows: a share of
    // 0.72. Full-screen art is painted at the nearest share above that leaves it whole pixels both ways, 1392 × 783,
    // so that its world size is the design's exactly and a larger painting swapped in later is the same size.
    private const float UsualWindowShare = 783f / ScreenHeight;

    public static UiArtRecipe Recipe(UiArt id) => id switch
    {
        UiArt.PlayButton => new(320, 320, ButtonArt.Play),
        UiArt.VersionJigsawButton => new(340, 340, VersionButtonArt.Jigsaw),
        UiArt.VersionTurningButton => new(340, 340, VersionButtonArt.Turning),
        UiArt.Difficulty4Button => Difficulty(4),
        UiArt.Difficulty9Button => Difficulty(9),
        UiArt.Difficulty16Button => Difficulty(16),
        UiArt.Difficulty25Button => Difficulty(25),
        UiArt.BackButton => new(160, 160, ButtonArt.Back),
        UiArt.PreviousPageButton => new(160, 160, (c, s) => ButtonArt.Page(c, s, next: false)),
        UiArt.NextPageButton => new(160, 160, (c, s) => ButtonArt.Page(c, s, next: true)),
        UiArt.MusicButton => new(160, 160, ButtonArt.Music),
        UiArt.SoundButton => new(160, 160, ButtonArt.Sound),
        UiArt.MuteMark => new(160, 160, ButtonArt.Mute),
        UiArt.DoneMark4 => Mark(4, done: true),
        UiArt.DoneMark9 => Mark(9, done: true),
        UiArt.DoneMark16 => Mark(16, done: true),
        UiArt.DoneMark25 => Mark(25, done: true),
        UiArt.NotDoneMark4 => Mark(4, done: false),
        UiArt.NotDoneMark9 => Mark(9, done: false),
        UiArt.NotDoneMark16 => Mark(16, done: false),
        UiArt.NotDoneMark25 => Mark(25, done: false),
        UiArt.MenuBackground => Screen(BackgroundArt.Menu),
        UiArt.CharacterSelectBackground => Screen(BackgroundArt.CharacterSelect),
        UiArt.LevelSelectBackground => Screen(BackgroundArt.LevelSelect),
        UiArt.GameLogo => new(1000, 470, LogoArt.Logo),
        UiArt.GameLogoShine => new(1000, 470, LogoArt.Shine),
        UiArt.LevelPanel => new(300, 380, PanelArt.Level),
        UiArt.CharacterPanel => new(360, 440, PanelArt.Character),
        UiArt.LoadingBackdrop => Screen(LoadingArt.Backdrop),
        UiArt.LoadingLogoBackdrop => new(1000, 420, LoadingArt.LogoBackdrop),
        UiArt.LoadingLetterP => Letter('p', 240, UiPalette.Coral),
        UiArt.LoadingLetterU => Letter('u', 240, UiPalette.Orange),
        UiArt.LoadingLetterFirstZ => Letter('z', 230, UiPalette.Sunny),
        UiArt.LoadingLetterSecondZ => Letter('z', 230, UiPalette.Lime),
        UiArt.LoadingLetterL => Letter('l', 130, UiPalette.Sky),
        UiArt.LoadingLetterE => Letter('e', 250, UiPalette.Grape),
        UiArt.SlotMarker => new(220, 220, PlayfieldArt.SlotMarker),
        UiArt.GuideHand => new(200, 250, PlayfieldArt.GuideHand),
        UiArt.ProgressBarTrack => new(760, 80, PlayfieldArt.ProgressTrack),
        UiArt.ProgressBarFill => new(760, 80, PlayfieldArt.ProgressFill),
        UiArt.ParticleSparkle => new(64, 64, ParticleArt.Sparkle),
        UiArt.ParticleStar => new(64, 64, ParticleArt.Star),
        UiArt.ParticleConfettiStrip => new(32, 64, ParticleArt.ConfettiStrip),
        UiArt.ParticleConfettiDot => new(32, 32, ParticleArt.ConfettiDot),
        UiArt.ParticleConfettiRed => Paper(UiPalette.Coral),
        UiArt.ParticleConfettiYellow => Paper(UiPalette.Sunny),
        UiArt.ParticleConfettiBlue => Paper(UiPalette.Sky),
        UiArt.ParticleConfettiGreen => Paper(UiPalette.Lime),
        UiArt.SplashLogo => new(1200, 760, SplashArt.Logo),
        UiArt.SplashBackground => Screen(SplashArt.Background),
        UiArt.NotAPictureHint => new(DropHintArt.CanWriteText ? 520 : 200, 160, DropHintArt.NotAPicture),
        UiArt.WelcomeBackBadge => new(300, 300, ComeBackArt.WelcomeBack),
        UiArt.InProgressMark => new(48, 48, ComeBackArt.InProgress),
        UiArt.StartAgainButton => new(120, 120, ComeBackArt.StartAgain),
        UiArt.YesButton => new(120, 120, ComeBackArt.Yes),
        UiArt.NoButton => new(120, 120, ComeBackArt.No),
        UiArt.LockButton => new(120, 120, CornerArt.Lock),
        UiArt.ProfilePlate => new(160, 160, CornerArt.Plate),
        UiArt.WordPlate => new(280, 110, CornerArt.Pill),
        UiArt.KeyPlate => new(110, 110, CornerArt.Key),
        UiArt.Difficulty36Button => Difficulty(36),
        UiArt.Difficulty49Button => Difficulty(49),
        UiArt.Difficulty64Button => Difficulty(64),
        UiArt.Difficulty100Button => Difficulty(100),
        UiArt.DoneMark36 => Mark(36, done: true),
        UiArt.DoneMark49 => Mark(49, done: true),
        UiArt.DoneMark64 => Mark(64, done: true),
        UiArt.DoneMark100 => Mark(100, done: true),
        UiArt.LargerMark0 => Larger(0),
        UiArt.LargerMark1 => Larger(1),
        UiArt.LargerMark2 => Larger(2),
        UiArt.LargerMark3 => Larger(3),
        UiArt.LargerMark4 => Larger(4),
        UiArt.PageDotOnShow => new(36, 36, (c, s) => PlayfieldArt.PageDot(c, s, onShow: true)),
        UiArt.PageDotElsewhere => new(36, 36, (c, s) => PlayfieldArt.PageDot(c, s, onShow: false)),
        _ => throw new ArgumentOutOfRangeException(nameof(id), id, "no such art"),
    };

    /// <summary>Full-screen backgrounds: opaque, unlike every other sprite.</summary>
    public static bool IsFullScreen(UiArt id)
    {
        // Decided by size alone, with both sides having to match: a 1000 by 470 logo is not full
        // screen, but any entry given exactly 1920 by 1080 would count as a background, whichever
        // way it was made.
        var recipe = Recipe(id);
        return recipe.Width == ScreenWidth && recipe.Height == ScreenHeight;
    }

    /// <summary>
    /// The share of its design size a sprite is painted at unless it is shown larger: full-screen art at the size the
    /// usual window shows it, since finer pixels would only be shrunk away on screen while they cost memory and upload
    /// time; every other sprite at its design size.
    /// </summary>
    public static float BaseScale(UiArt id) => IsFullScreen(id) ? UsualWindowShare : 1f;

    /// <summary>Paints one sprite into a new bitmap of its own size.</summary>
    public static SKBitmap Render(UiArt id) => Render(id, 1f);

    /// <summary>Paints one sprite <paramref name="scale"/> times as large as its own size (see <see cref="UiArtRecipe.Render"/>).</summary>
    public static SKBitmap Render(UiArt id, float scale) => Recipe(id).Render(scale);

    /// <summary>
    /// The painter is passed on as it is, since a background needs nothing beyond the canvas and
    /// its size.
    /// </summary>
    private static UiArtRecipe Screen(Action<SKCanvas, SKSize> paint) => new(ScreenWidth, ScreenHeight, paint);

    /// <summary>
    /// The count is captured by the lambda, because a recipe's painter receives only a canvas and a
    /// size.
    /// </summary>
    private static UiArtRecipe Difficulty(int pieceCount) => new(280, 280, (c, s) => DifficultyButtonArt.Paint(c, s, pieceCount));

    /// <summary>
    /// Done and not-done marks share one size, so either can stand in the other's place without
    /// moving the layout.
    /// </summary>
    private static UiArtRecipe Mark(int pieceCount, bool done) =>
        new(96, 96, done ? (c, s) => MarkArt.Done(c, s, pieceCount) : (c, s) => MarkArt.NotDone(c, s, pieceCount));

    private static UiArtRecipe Larger(int done) => new(96, 96, (c, s) => LargerMarkArt.Paint(c, s, done));

    /// <summary>
    /// The height is fixed at 300 while the width follows the letter, from 130 for the l to 250 for
    /// the e, so the letters of the word share one canvas height.
    /// </summary>
    private static UiArtRecipe Letter(char letter, int width, SKColor color) => new(width, 300, (c, s) => LoadingArt.Letter(c, s, letter, color));

    /// <summary>
    /// One painter serves the four paper colours, at the same 32 by 64 as the confetti strip.
    /// </summary>
    private static UiArtRecipe Paper(SKColor color) => new(32, 64, (c, s) => ParticleArt.PaperConfetti(c, s, color));
}
