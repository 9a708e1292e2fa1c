using System.Numerics;
using PicturePuzzle.Art.Pieces;
using PicturePuzzle.Art.Ui;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Scenes.Jigsaw;

/// <summary>
/// The jigsaw board "puzzle v1": the picture on the board, the slot rows for 4, 9 and 16 slots (or the tray of
/// a larger size), the parking spot, every ready-made piece set of every size, the end effect, the back and
/// next buttons and the board's own sound player with its switch. A set too large for the usual sorting orders
/// has what lies under its pieces moved down with it.
/// </summary>
public static class JigsawScene
{
    private const float WelcomeBackSide = 3f;

    // The markers of the waiting places: over the board's picture and the place glow, under every piece and shadow.
    private const int MarkerOrder = -5;

    public static void Build(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var count = mainMenu.difficultyLevel;
        var under = SortingRange.UnderShift(count);
        var camera = SceneKit.CreateCamera(engine, new Color(0.3f, 0.55f, 0.75f, 1f));
        // The tray of the larger sizes lays itself out round the design's board, in a window of any shape.
        var viewHeight = JigsawLayout.LayOutFor(JigsawLayout.HasTray(count) ? JigsawLayout.DesignWindow : engine.Input.WindowSize);
        if (viewHeight > JigsawLayout.DesignHeight)
        {
            camera.SceneObject.AddComponent<WholeViewInWindow>().ViewHeight = viewHeight;
        }

        var background = SceneKit.CreateSprite(engine, "Background", GameArt.Ui(UiArt.LevelSelectBackground), Vector3.Zero, 1f, -20 + under);
        background.Color = new Color(0.85f, 0.9f, 0.95f, 1f);
        WindowArt.Backdrop(background.SceneObject, UiArt.LevelSelectBackground);

        var frame = SceneKit.CreateSprite(engine, "Board Frame", SceneKit.White, JigsawLayout.BoardCentre, JigsawLayout.BoardSide + 0.3f, -11 + under);
        frame.Color = new Color(0.2f, 0.25f, 0.35f, 0.55f);
        var board = SceneKit.CreateSprite(engine, "Board", null, JigsawLayout.BoardCentre, JigsawLayout.BoardScale, -10 + under);
        board.Color = new Color(1f, 1f, 1f, 0.35f);

        var controller = engine.CreateObject(GameController.ObjectName);
        var game = controller.AddComponent<GameController>();
        var input = controller.AddComponent<InputChecker>();
        JigsawSound.Build(engine, controller);
        game.board = board;
        if (PieceSetLibrary.HasSets(mainMenu.difficultyLevel))
        {
            game.slotScale = SlotScale(mainMenu.difficultyLevel == 25 ? 16 : mainMenu.difficultyLevel);
        }
        // Only the chosen size is cut: a set of masks is large, and the other sizes are never dealt in this scene.
        game.pieceCount4PuzzleSets = Templates(engine, 4);
        game.pieceCount9PuzzleSets = Templates(engine, 9);
        game.pieceCount16PuzzleSets = Templates(engine, 16);
        game.pieceCount25PuzzleSets = Templates(engine, 25);
        game.pieceCount36PuzzleSets = Templates(engine, 36);
        game.pieceCount49PuzzleSets = Templates(engine, 49);
        game.pieceCount64PuzzleSets = Templates(engine, 64);
        game.pieceCount100PuzzleSets = Templates(engine, 100);
        var markers = new List<FadeInOutScript>();
        game.active4PuzzlePiecesPositionSlots = SlotRow(engine, 4, markers);
        game.active9PuzzlePiecesPositionSlots = SlotRow(engine, 9, markers);
        game.active16PuzzlePiecesPositionSlots = SlotRow(engine, 16, markers);
        if (JigsawLayout.HasTray(count))
        {
            JigsawTray.Build(engine, game, count);
        }

        var parking = engine.CreateObject("Parking");
        parking.Transform.LocalPosition = JigsawLayout.Parking;
        game.deactivePuzzlePiecesPosition = parking.Transform;
        game.endParticle = JigsawEndEffect.Build(engine, board, markers, count);

        var grid = PieceSet.GridSizeOf(PieceSetLibrary.HasSets(count) ? count : 9);
        input.detectionDistance = JigsawLayout.CellSize(grid) * JigsawLayout.DetectionShareOfCell;
        input.carryHeight = JigsawLayout.CarryHeight(grid);

        JigsawButtons.Build(engine, game);
        game.welcomeBack = WelcomeBackCue.Create(engine, JigsawLayout.BoardCentre, WelcomeBackSide);

        var carrier = controller.AddComponent<JigsawPieceCarrier>();
        carrier.Game = game;
        carrier.Hands = input;
        carrier.Glow = PlaceGlow.Create(engine, JigsawLayout.GlowOrder + under);
        PieceGuide.Create(engine, carrier);
    }

    private static SceneObject[] Templates(GameEngine engine, int pieceCount)
    {
        if (mainMenu.difficultyLevel != pieceCount)
        {
            return [];
        }

        var sets = PieceSetLibrary.GetSets(pieceCount);
        var templates = new SceneObject[sets.Count];
        for (var i = 0; i < sets.Count; i++)
        {
            templates[i] = JigsawTemplates.Build(engine, sets[i], i + 1);
        }

        return templates;
    }

    /// <summary>The slots of a row, with a marker on each slot the row's size uses; the markers are collected so the end effect can fade them.</summary>
    private static Transform[] SlotRow(GameEngine engine, int slotCount, List<FadeInOutScript> markers)
    {
        var row = engine.CreateObject($"Slots {slotCount}");
        var uses = mainMenu.difficultyLevel == slotCount || (slotCount == 16 && mainMenu.difficultyLevel == 25);
        var positions = JigsawLayout.Slots(slotCount);
        var slots = new Transform[positions.Length];
        var grid = GridOfRow(slotCount);
        var cell = JigsawLayout.CellSize(grid);
        for (var i = 0; i < positions.Length; i++)
        {
            var slot = engine.CreateObject($"Slot {i}", row);
            slot.Transform.LocalPosition = positions[i];
            slots[i] = slot.Transform;
            if (uses)
            {
                var marker = SceneKit.CreateSprite(engine, "Marker", GameArt.Ui(UiArt.SlotMarker), Vector3.Zero, cell * SlotScale(slotCount) * 1.25f / GameArt.Size(UiArt.SlotMarker).X, MarkerOrder, slot);
                marker.Color = new Color(1, 1, 1, 0.8f);
                markers.Add(marker.SceneObject.AddComponent<FadeInOutScript>());
            }
        }

        return slots;
    }

    /// <summary>The grid of the pieces a slot row holds: its own size's, but 25 pieces wait in the 16 slots.</summary>
    private static int GridOfRow(int slotCount) => PieceSet.GridSizeOf(mainMenu.difficultyLevel == 25 ? 25 : slotCount);

    private static float SlotScale(int slotCount) => JigsawLayout.SlotScale(slotCount, GridOfRow(slotCount));
}
