/*
 * Builds the whole rotation board in one pass and hands the parts to a `starter2` component, which
 * holds the references to them. The board and the controls it reveals later are made inactive,
 * while a pale placeholder stands where the board will be. The piece count comes from the static
 * `mainMenu.difficultyLevel`, so that must be set before `Build` runs.
 */
using System.Numerics;
using PicturePuzzle.Art.Ui;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Scenes.Rotation;

/// <summary>The scene of the rotation board: the picture's grids in the middle, the controls beside them.</summary>
public static class RotationScene
{
    private static readonly Color FrameColor = new(0.98f, 0.95f, 0.86f, 1f);

    public static void Build(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        SceneKit.CreateCamera(engine, new Color(0.36f, 0.72f, 0.95f, 1f));
        var background = SceneKit.CreateSprite(engine, "Background", UiArtLibrary.CreateSprite(UiArt.LevelSelectBackground), Vector3.Zero, sortingOrder: -100);
        WindowArt.Backdrop(background.SceneObject, UiArt.LevelSelectBackground);
        var starter = engine.CreateObject("Scene Starter").AddComponent<starter2>();

        // 8 + 0.3 = 8.3, a little over the picture's side; placeholder and frame share it, so one
        // replaces the other without a jump in size.
        var frameSide = RotationLayout.BoardSide + 0.3f;
        var loading = SceneKit.CreateSprite(engine, "Board Placeholder", SceneKit.White, RotationLayout.BoardCentre, frameSide, -10);
        loading.Color = FrameColor.WithAlpha(0.6f);

        var board = engine.CreateObject("Board");
        board.Transform.LocalPosition = RotationLayout.BoardCentre;
        board.SetActive(false);
        SceneKit.CreateSprite(engine, "Frame", SceneKit.White, Vector3.Zero, frameSide, -5, board).Color = FrameColor;
        // Entries 0 to 3 are always built; a later entry is null unless its count is the chosen
        // one, so code that reads the larger grids must allow for null.
        var grids = RotationGrids.Build(engine, board, mainMenu.difficultyLevel);

        var hand = SceneKit.CreateSprite(engine, "Guide Hand", GameArt.GuideHand(), RotationLayout.GuideHandRest, sortingOrder: 30);

        var tracker = engine.CreateObject(fingerTracker.ObjectName);
        var box = tracker.AddComponent<BoxCollider3D>();
        box.SetSize(new Vector3(0.1f, 0.1f, 1f), Vector3.Zero);
        box.Enabled = false;
        tracker.AddComponent<fingerTracker2>();
        // Must share the object with `fingerTracker2`, which `TileKeys` looks up there to turn a
        // tile.
        tracker.AddComponent<TileKeys>();

        var template = engine.CreateTemplate(imageSlicer2.TemplateName);
        template.AddComponent<imageSlicer2>();

        starter.gameManagerTemplate = template;
        // Matched by position: the order of `PuzzleTable.PieceCounts` must stay 4, 9, 16, 25, 36,
        // 49, 64, 100, or tiles go to the wrong count.
        starter.destinations4Parent = grids[0];
        starter.destinations9Parent = grids[1];
        starter.destinations16Parent = grids[2];
        starter.destinations25Parent = grids[3];
        starter.destinations36Parent = grids[4];
        starter.destinations49Parent = grids[5];
        starter.destinations64Parent = grids[6];
        starter.destinations100Parent = grids[7];
        starter.slider = RotationHud.BuildProgressBar(engine);
        starter.particle = RotationEffects.BuildWinSparkles(engine);
        starter.guideHand = hand.SceneObject;
        var back = RotationHud.BuildBackButton(engine, starter.returnMenuButton);
        starter.backButton = back.SceneObject;
        // The slicer is looked up at the press, as only its template is made here; with none
        // found, the press does nothing.
        starter.startAgainButton = RotationHud.BuildStartAgainButton(engine, () => imageSlicer2.Find(engine)?.StartAgain(), back);
        starter.welcomeBack = WelcomeBackCue.Create(engine, RotationLayout.BoardCentre, RotationLayout.WelcomeBackSide);
        starter.board = board;
        starter.loadingObj = loading.SceneObject;
        starter.endParticle = RotationEffects.BuildEndEffect(engine, mainMenu.difficultyLevel, board, () => imageSlicer2.Find(engine)?.returnMenu(), () => imageSlicer2.Find(engine)?.NextLevel());
        RotationHud.BuildSoundSwitch(engine);
    }
}
