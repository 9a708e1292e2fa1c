using PicturePuzzle.Engine;

namespace PicturePuzzle.Scenes.Tray;

/// <summary>
/// The scene of the tray board: ready-made jigsaw pieces dealt onto a tray beside the picture. No menu
/// route leads here; it opens from the command line.
/// </summary>
public static class TrayScene
{
    public static void Build(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var stage = TrayStage.Build(engine, TraySpots.CellCentre);

        var tracker = TrackerBuilder.Build<fingerTracker>(engine);
        tracker.particle = TrayEffects.CorrectSparkle(engine);

        var start = engine.CreateObject("Starter").AddComponent<starter>();
        start.gameManagerTemplate = TrayBoardTemplate.Build(engine, mainMenu.difficultyLevel);
        start.spritesParent = stage.Tray;
        start.destinations4Parent = stage.Spots[0];
        start.destinations9Parent = stage.Spots[1];
        start.destinations16Parent = stage.Spots[2];
        start.destinations25Parent = stage.Spots[3];
        start.board = stage.Board;
        start.particle = TrayEffects.WinEffect(engine, stage);
        start.guideHand = stage.GuideHand;
        start.by4Puzzles = TrayPieceSets.FourPieceTemplates(engine);
        start.tracker = tracker;
        start.backButton = TrayHud.BackButton(engine, () =>
        {
            start.returnMenuButton();
            start.returnMenu();
        });
        start.loadingObj = TrayHud.LoadingCover(engine);
        TrayHud.PieceKeys(engine, stage.Tray, tracker);
    }
}
