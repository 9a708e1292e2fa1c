namespace PicturePuzzle.Art.Ui;

/// <summary>
/// Every piece of menu, loading-screen, board and splash art. Sizes are world units at 100 design pixels a unit
/// (the texture's pixel size / 100, but full-screen art is painted smaller unless shown larger); the view is
/// 17.78 × 10 units. Buttons, badges and shapes lie on
/// transparent ground; backgrounds are opaque and overfill the view a little.
/// </summary>
public enum UiArt
{
    /// <summary>Big round green play button with a white triangle; 3.2 × 3.2.</summary>
    PlayButton,

    /// <summary>Blue sign with a yellow jigsaw piece, choosing the drag-the-pieces game; 3.4 × 3.4.</summary>
    VersionJigsawButton,

    /// <summary>Coral sign with a tile inside a turning arrow, choosing the turn-the-tiles game; 3.4 × 3.4.</summary>
    VersionTurningButton,

    /// <summary>Green sign with a 2 × 2 grid and the number 4; 2.8 × 2.8.</summary>
    Difficulty4Button,

    /// <summary>Blue sign with a 3 × 3 grid and the number 9; 2.8 × 2.8.</summary>
    Difficulty9Button,

    /// <summary>Orange sign with a 4 × 4 grid and the number 16; 2.8 × 2.8.</summary>
    Difficulty16Button,

    /// <summary>Purple sign with a 5 × 5 grid and the number 25; 2.8 × 2.8.</summary>
    Difficulty25Button,

    /// <summary>Round orange button with a left arrow; 1.6 × 1.6.</summary>
    BackButton,

    /// <summary>Round blue button with a left chevron; 1.6 × 1.6.</summary>
    PreviousPageButton,

    /// <summary>Round blue button with a right chevron; 1.6 × 1.6.</summary>
    NextPageButton,

    /// <summary>Round purple button with two notes; 1.6 × 1.6.</summary>
    MusicButton,

    /// <summary>Round teal button with a loudspeaker; 1.6 × 1.6.</summary>
    SoundButton,

    /// <summary>Red slash shown over the music or sound button while it is off; 1.6 × 1.6, placed exactly over the button.</summary>
    MuteMark,

    /// <summary>Green rosette with "4": the 4-piece puzzle is done; 0.96 × 0.96.</summary>
    DoneMark4,

    /// <summary>Blue rosette with "9"; 0.96 × 0.96.</summary>
    DoneMark9,

    /// <summary>Orange rosette with "16"; 0.96 × 0.96.</summary>
    DoneMark16,

    /// <summary>Purple rosette with "25"; 0.96 × 0.96.</summary>
    DoneMark25,

    /// <summary>Grey rosette with "4": not done yet; 0.96 × 0.96.</summary>
    NotDoneMark4,

    /// <summary>Grey rosette with "9"; 0.96 × 0.96.</summary>
    NotDoneMark9,

    /// <summary>Grey rosette with "16"; 0.96 × 0.96.</summary>
    NotDoneMark16,

    /// <summary>Grey rosette with "25"; 0.96 × 0.96.</summary>
    NotDoneMark25,

    /// <summary>Sky, clouds and green hills behind the play screen; 19.2 × 10.8.</summary>
    MenuBackground,

    /// <summary>Warm sunburst behind the version and character steps; 19.2 × 10.8.</summary>
    CharacterSelectBackground,

    /// <summary>Mint ground with a faint jigsaw pattern behind the level step; 19.2 × 10.8.</summary>
    LevelSelectBackground,

    /// <summary>The game's title, "Picture" over "Puzzle"; 10 × 4.7.</summary>
    GameLogo,

    /// <summary>Glow and shine drawn over <see cref="GameLogo"/> at the same place and size; 10 × 4.7.</summary>
    GameLogoShine,

    /// <summary>Card behind a level button: a 2.56-unit square picture window whose centre is 0.42 above the card's,
    /// and a strip for the four marks centred 1.27 below it; 3 × 3.8.</summary>
    LevelPanel,

    /// <summary>Card behind a character button, a spotlit window of 3.1 × 3.1 centred 0.44 above the card's centre
    /// and a ribbon below; 3.6 × 4.4.</summary>
    CharacterPanel,

    /// <summary>Full-screen purple curtain of the loading screen; 19.2 × 10.8.</summary>
    LoadingBackdrop,

    /// <summary>Cloud-shaped badge behind the six loading letters; 10 × 4.2.</summary>
    LoadingLogoBackdrop,

    /// <summary>Loading letter "p", the first of the word "puzzle". All six letters are 3 units high with the baseline
    /// 1.3 above the bottom edge, so letters placed at one height line up, and the p's stem hangs below it; 2.4 × 3.</summary>
    LoadingLetterP,

    /// <summary>Loading letter "u"; 2.4 × 3.</summary>
    LoadingLetterU,

    /// <summary>Loading letter "z", the first of two; 2.3 × 3.</summary>
    LoadingLetterFirstZ,

    /// <summary>Loading letter "z", the second, in a colour of its own; 2.3 × 3.</summary>
    LoadingLetterSecondZ,

    /// <summary>Loading letter "l"; 1.3 × 3.</summary>
    LoadingLetterL,

    /// <summary>Loading letter "e"; 2.5 × 3.</summary>
    LoadingLetterE,

    /// <summary>Soft dashed rounded square where a jigsaw piece waits; 2.2 × 2.2.</summary>
    SlotMarker,

    /// <summary>White cartoon glove pointing up; its fingertip is at 0.4 of the width from the left and
    /// 0.1 below the top edge; 2 × 2.5.</summary>
    GuideHand,

    /// <summary>Empty progress bar; 7.6 × 0.8.</summary>
    ProgressBarTrack,

    /// <summary>Full progress bar fill, lying exactly inside <see cref="ProgressBarTrack"/>; crop it from the left
    /// to show progress; 7.6 × 0.8.</summary>
    ProgressBarFill,

    /// <summary>White four-pointed twinkle with a soft glow, for tinting; 0.64 × 0.64.</summary>
    ParticleSparkle,

    /// <summary>White rounded star, for tinting; 0.64 × 0.64.</summary>
    ParticleStar,

    /// <summary>White confetti strip, for tinting; 0.32 × 0.64.</summary>
    ParticleConfettiStrip,

    /// <summary>White confetti dot, for tinting; 0.32 × 0.32.</summary>
    ParticleConfettiDot,

    /// <summary>Red paper confetti; 0.32 × 0.64.</summary>
    ParticleConfettiRed,

    /// <summary>Yellow paper confetti; 0.32 × 0.64.</summary>
    ParticleConfettiYellow,

    /// <summary>Blue paper confetti; 0.32 × 0.64.</summary>
    ParticleConfettiBlue,

    /// <summary>Green paper confetti; 0.32 × 0.64.</summary>
    ParticleConfettiGreen,

    /// <summary>Splash emblem: four interlocking pieces over the game's name; 12 × 7.6.</summary>
    SplashLogo,

    /// <summary>Sunny radial backdrop of the splash screen; 19.2 × 10.8.</summary>
    SplashBackground,

    /// <summary>Cream bubble with a crossed-out picture, shown where a dropped file is no picture; the words
    /// "not a picture" beside it once the lettering has all their letters; 2 × 1.6, or 5.2 × 1.6 with the words.</summary>
    NotAPictureHint,

    /// <summary>Sky rosette with a sunny jigsaw piece and twinkles, shown briefly on a board brought back as it was left; 3 × 3.</summary>
    WelcomeBackBadge,

    /// <summary>Small white disc two thirds filled with orange, on a level card's mark of a board left unfinished; 0.48 × 0.48.</summary>
    InProgressMark,

    /// <summary>Quiet grey round button with an arrow going round backwards, dealing a board afresh; 1.2 × 1.2.</summary>
    StartAgainButton,

    /// <summary>Round green button with a white tick; 1.2 × 1.2.</summary>
    YesButton,

    /// <summary>Round coral button with a white cross; 1.2 × 1.2.</summary>
    NoButton,

    /// <summary>Quiet grey round button with a white padlock, held to open the parents' corner; 1.2 × 1.2.</summary>
    LockButton,

    /// <summary>Raised white disc for tinting with a profile's colour, its face laid over it; 1.6 × 1.6.</summary>
    ProfilePlate,

    /// <summary>Raised white pill for tinting, a word laid over it; 2.8 × 1.1.</summary>
    WordPlate,

    /// <summary>Raised white rounded square for tinting, a letter laid over it; 1.1 × 1.1.</summary>
    KeyPlate,

    /// <summary>Teal sign with a 6 × 6 grid and the number 36; 2.8 × 2.8.</summary>
    Difficulty36Button,

    /// <summary>Pink sign with a 7 × 7 grid and the number 49; 2.8 × 2.8.</summary>
    Difficulty49Button,

    /// <summary>Coral sign with an 8 × 8 grid and the number 64; 2.8 × 2.8.</summary>
    Difficulty64Button,

    /// <summary>Golden sign with a 10 × 10 grid and the number 100; 2.8 × 2.8.</summary>
    Difficulty100Button,

    /// <summary>Teal rosette with "36": the 36-piece puzzle is done; 0.96 × 0.96.</summary>
    DoneMark36,

    /// <summary>Pink rosette with "49"; 0.96 × 0.96.</summary>
    DoneMark49,

    /// <summary>Coral rosette with "64"; 0.96 × 0.96.</summary>
    DoneMark64,

    /// <summary>Golden rosette with "100"; 0.96 × 0.96.</summary>
    DoneMark100,

    /// <summary>A level card's mark of the larger puzzles: a round badge of four quarters, none filled yet; 0.96 × 0.96.</summary>
    LargerMark0,

    /// <summary>The larger puzzles' mark with one quarter filled: one of the four sizes done; 0.96 × 0.96.</summary>
    LargerMark1,

    /// <summary>Two quarters filled; 0.96 × 0.96.</summary>
    LargerMark2,

    /// <summary>Three quarters filled; 0.96 × 0.96.</summary>
    LargerMark3,

    /// <summary>All four quarters filled, with a star: every larger size done; 0.96 × 0.96.</summary>
    LargerMark4,

    /// <summary>Full dot marking the page on show among a tray's pages; 0.36 × 0.36.</summary>
    PageDotOnShow,

    /// <summary>Hollow ring marking another page of a tray; 0.36 × 0.36.</summary>
    PageDotElsewhere,
}
