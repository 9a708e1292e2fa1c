using PicturePuzzle.Engine;
using PicturePuzzle.Scripts.Tray;

namespace PicturePuzzle.Scenes.Tray;

/// <summary>
/// The scene of the tray board that cuts its picture into square tiles itself, with its own drag
/// component and the guide hand. It opens from the command line.
/// </summary>
public static class TrayCutScene
{
    public static void Build(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var stage = TrayStage.Build(engine, TraySpots.CutCentre);

        var slicer = engine.CreateObject("Cutting Board").AddComponent<imageSlicerOG>();
        slicer.sprites4Parent = stage.Tray;
        slicer.destinations4Parent = stage.Spots[0];
        slicer.destinations9Parent = stage.Spots[1];
        slicer.destinations16Parent = stage.Spots[2];
        slicer.destinations25Parent = stage.Spots[3];
        slicer.board = stage.Board;
        slicer.particle = TrayEffects.WinEffect(engine, stage);
        slicer.guideFinger = stage.GuideHand;
        slicer.backButton = TrayHud.BackButton(engine, () =>
        {
            soundMusic.Find(engine)?.clickSound();
            slicer.returnMenu();
        });

        var tracker = TrackerBuilder.Build<fingerTrackerOG>(engine);
        tracker.particle = TrayEffects.CorrectSparkle(engine);
        tracker.board = slicer;
        TrayHud.PieceKeys(engine, stage.Tray, tracker);
    }
}
