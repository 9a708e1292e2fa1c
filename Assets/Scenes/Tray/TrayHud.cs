using System.Numerics;
using PicturePuzzle.Art;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Scenes.Tray;

/// <summary>The tray scenes' controls: the back button (Esc presses it), the piece-count buttons and the loading cover.</summary>
internal static class TrayHud
{
    private const float CountButtonSize = 0.9f;
    private const float CountButtonY = 5.9f;

    private static readonly UiArt[] CountArt = [UiArt.Difficulty4Button, UiArt.Difficulty9Button, UiArt.Difficulty16Button, UiArt.Difficulty25Button];

    /// <summary>The back button, hidden until the board is dealt.</summary>
    public static SceneObject BackButton(GameEngine engine, Action onClick)
    {
        var button = SceneKit.CreateButton(
            engine,
            "Back Button",
            GameArt.Ui(UiArt.BackButton),
            TrayLayout.BackButtonPosition,
            new Vector2(TrayLayout.BackButtonSize),
            onClick);
        button.SceneObject.AddComponent<EscapePresses>().button = button;
        button.SceneObject.SetActive(false);
        return button.SceneObject;
    }

    /// <summary>Buttons above the board that open the scene again with another piece count; the current one is lit.</summary>
    public static void PieceCountButtons(GameEngine engine, int current)
    {
        var parent = engine.CreateObject("Piece Counts");
        var choice = parent.AddComponent<PieceCountChoice>();
        for (var i = 0; i < TraySpots.PieceCounts.Length; i++)
        {
            var count = TraySpots.PieceCounts[i];
            var x = (i - ((TraySpots.PieceCounts.Length - 1) / 2f)) * (CountButtonSize + 0.15f);
            var button = SceneKit.CreateButton(
                engine,
                "Pieces " + count,
                GameArt.Ui(CountArt[i]),
                new Vector3(x, CountButtonY, 0),
                new Vector2(CountButtonSize),
                () => choice.Choose(count),
                parent);
            if (count != current)
            {
                button.SceneObject.GetComponent<UiImage>()!.Color = new Color(1, 1, 1, 0.55f);
            }
        }
    }

    /// <summary>A curtain over the whole view while the board is being built.</summary>
    public static SceneObject LoadingCover(GameEngine engine)
    {
        var view = new Vector2(TrayLayout.CameraSize * 2 * Camera.Aspect, TrayLayout.CameraSize * 2) * 1.02f;
        var cover = SceneKit.CreateImage(engine, "Loading Cover", GameArt.Ui(UiArt.LoadingBackdrop), Vector3.Zero, view, sortingOrder: 50);
        var logo = GameArt.Ui(UiArt.GameLogo);
        SceneKit.CreateImage(engine, "Loading Logo", logo, Vector3.Zero, logo.WorldSize * 0.8f, cover.SceneObject, 51);
        return cover.SceneObject;
    }
}
