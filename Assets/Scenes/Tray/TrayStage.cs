using System.Numerics;
using PicturePuzzle.Art.Ui;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Scenes.Tray;

/// <summary>
/// What both tray scenes show: the backdrop, the board with the picture, the tray of twelve places on two
/// sides of three rows with a marker under each place, the destination spots and the guide hand.
/// </summary>
internal sealed class TrayStage
{
    private static readonly Color BoardFrame = new(0.14f, 0.2f, 0.3f, 1f);

    // The picture shows faintly as a guide; placed pieces show it in full.
    private static readonly Color BoardPicture = new(1f, 1f, 1f, 0.32f);

    private TrayStage(SceneObject tray, List<FadeInOutScript> marks, SceneObject board, SceneObject[] spots, SceneObject guideHand)
    {
        Tray = tray;
        Marks = marks;
        Board = board;
        Spots = spots;
        GuideHand = guideHand;
    }

    public SceneObject Tray { get; }

    /// <summary>The markers under the tray places, which fade away once the picture is finished.</summary>
    public List<FadeInOutScript> Marks { get; }

    public SceneObject Board { get; }

    /// <summary>The spot parents for 4, 9, 16 and 25 pieces.</summary>
    public SceneObject[] Spots { get; }

    public SceneObject GuideHand { get; }

    public static TrayStage Build(GameEngine engine, Func<int, int, Vector2> spotOf)
    {
        SceneKit.CreateCamera(engine, new Color(0.45f, 0.78f, 0.7f, 1f), TrayLayout.CameraSize);
        var backdrop = GameArt.Ui(UiArt.LevelSelectBackground);
        var cover = TrayLayout.CameraSize * 2 / backdrop.WorldSize.Y * 1.02f;
        var shown = SceneKit.CreateSprite(engine, "Backdrop", backdrop, Vector3.Zero, cover, TrayLayout.BackdropOrder);
        WindowArt.Backdrop(shown.SceneObject, UiArt.LevelSelectBackground);

        var frame = SceneKit.CreateSprite(engine, "Board Frame", SceneKit.White, Vector3.Zero, TrayLayout.PictureUnits + 0.3f, TrayLayout.BoardFrameOrder);
        frame.Color = BoardFrame;
        var board = SceneKit.CreateSprite(engine, "Board", null, Vector3.Zero, 1f, TrayLayout.BoardOrder);
        board.Color = BoardPicture;
        board.SceneObject.SetActive(false);

        var marks = new List<FadeInOutScript>();
        var tray = BuildTray(engine, marks);
        var spots = TraySpots.Build(engine, spotOf);

        var hand = UiArtLibrary.Get(UiArt.GuideHand);
        var handSprite = new Sprite(hand, new PixelRect(0, 0, hand.Width, hand.Height), new Vector2(0.4f, 0.9f));
        var guideHand = SceneKit.CreateSprite(engine, "Guide Hand", handSprite, TrayLayout.Offstage, 0.8f, TrayLayout.HandOrder);
        return new TrayStage(tray, marks, board.SceneObject, spots, guideHand.SceneObject);
    }

    /// <summary>Tray, sides, rows, places: place names stay within 3 characters until a piece is dealt there.</summary>
    private static SceneObject BuildTray(GameEngine engine, List<FadeInOutScript> faders)
    {
        var tray = engine.CreateObject("Tray");
        var marks = engine.CreateObject("Tray Marks");
        var marker = GameArt.Ui(UiArt.SlotMarker);
        for (var side = 0; side < 2; side++)
        {
            var sideObject = engine.CreateObject(side == 0 ? "Left" : "Right", tray);
            for (var row = 0; row < TrayLayout.RowYs.Length; row++)
            {
                var rowObject = engine.CreateObject("Row " + row, sideObject);
                rowObject.Transform.LocalPosition = new Vector3(TrayLayout.SideSign(side) * TrayLayout.RowX, TrayLayout.RowYs[row], 0);
                for (var place = 0; place < 2; place++)
                {
                    var placeObject = engine.CreateObject("p" + place, rowObject);
                    placeObject.Transform.LocalPosition = TrayLayout.PlaceInRow(side, place);
                    placeObject.AddComponent<SpriteRenderer>();
                    var mark = SceneKit.CreateSprite(engine, "Mark", marker, placeObject.Transform.Position, 1f, TrayLayout.SlotMarkOrder, marks);
                    faders.Add(mark.SceneObject.AddComponent<FadeInOutScript>());
                }
            }
        }

        return tray;
    }
}
