using System.Numerics;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Scenes.Rotation;

/// <summary>The controls beside the board: the back button and the progress bar, both shown once the board has started.</summary>
public static class RotationHud
{
    public static Button BuildBackButton(GameEngine engine, Action onClick)
    {
        var button = SceneKit.CreateButton(engine, "Back Button", SceneKit.White, RotationLayout.BackButton, RotationLayout.BackButtonSize, onClick, sortingOrder: 10);
        button.GetComponent<UiImage>()!.Color = new Color(0.95f, 0.45f, 0.35f, 1f);
        button.SceneObject.SetActive(false);
        return button;
    }

    public static Slider BuildProgressBar(GameEngine engine)
    {
        var track = SceneKit.CreateImage(engine, "Progress Bar", SceneKit.White, RotationLayout.ProgressBar, RotationLayout.ProgressBarSize, sortingOrder: 10);
        track.Color = new Color(0.1f, 0.2f, 0.35f, 0.55f);
        track.RaycastTarget = false;
        var fill = SceneKit.CreateImage(engine, "Fill", SceneKit.White, Vector3.Zero, RotationLayout.ProgressBarSize - new Vector2(0.12f, 0.12f), track.SceneObject, 11);
        fill.Color = new Color(0.45f, 0.85f, 0.35f, 1f);
        fill.RaycastTarget = false;
        var slider = track.SceneObject.AddComponent<Slider>();
        slider.Fill = fill;
        slider.Value = 0;
        track.SceneObject.SetActive(false);
        return slider;
    }
}
