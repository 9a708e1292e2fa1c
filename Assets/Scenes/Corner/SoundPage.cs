using System.Globalization;
using System.Numerics;
using PicturePuzzle.Art.Ui;
using PicturePuzzle.Engine;
using PicturePuzzle.Scripts.Sound;

namespace PicturePuzzle.Scenes.Corner;

/// <summary>How loud the sounds and the music play, for every profile alike: a bar to press along, and a step down and up either side.</summary>
internal static class SoundPage
{
    private const float BarScale = 0.72f;
    private const float BarX = 0.9f;

    public static void Build(ParentsCorner corner, SceneObject page)
    {
        Row(corner, page, "Sounds", AudioChannel.Effects, 0.7f);
        Row(corner, page, "Music", AudioChannel.Music, -1.5f);
        CornerParts.Label(corner.Engine, page, "For every child. The buttons in the menu still switch each off.", new Vector3(0, -3.4f, 0), 0.42f);
    }

    private static void Row(ParentsCorner corner, SceneObject page, string name, AudioChannel channel, float y)
    {
        var engine = corner.Engine;
        var level = SoundLevels.Of(engine.Store, channel);
        CornerParts.Label(engine, page, name, new Vector3(-7.6f, y, 0), anchor: PaintedText.Anchor.Left);
        CornerParts.Round(engine, page, $"{name} Down", UiArt.PreviousPageButton, new Vector3(-3.4f, y, 0), () => Set(corner, channel, level - 1));

        // The bar takes presses over a band as tall as every other target, wider than the thin bar it shows.
        var size = GameArt.Size(UiArt.ProgressBarTrack) * BarScale;
        var band = SceneKit.CreateButton(engine, $"{name} Bar", SceneKit.White, new Vector3(BarX, y, 0), new Vector2(size.X, CornerLayout.ButtonSide), () => SetAt(corner, channel, size.X), page, CornerLayout.ContentOrder + 1);
        band.SceneObject.GetComponent<UiImage>()!.Color = Color.White.WithAlpha(0);
        var track = SceneKit.CreateImage(engine, "Track", GameArt.Ui(UiArt.ProgressBarTrack), Vector3.Zero, size, band.SceneObject, CornerLayout.ContentOrder + 2);
        track.RaycastTarget = false;
        WindowArt.Sharp(track.SceneObject, UiArt.ProgressBarTrack);
        var fill = SceneKit.CreateImage(engine, "Fill", GameArt.Ui(UiArt.ProgressBarFill), Vector3.Zero, size, band.SceneObject, CornerLayout.ContentOrder + 3);
        fill.RaycastTarget = false;
        fill.FillAmount = level / (float)SoundLevels.Steps;

        CornerParts.Round(engine, page, $"{name} Up", UiArt.NextPageButton, new Vector3(5.2f, y, 0), () => Set(corner, channel, level + 1));
        CornerParts.Label(engine, page, level.ToString(CultureInfo.InvariantCulture), new Vector3(6.9f, y, 0));
    }

    /// <summary>The level where the bar was pressed, from its left end (silent) to its right end (full).</summary>
    private static void SetAt(ParentsCorner corner, AudioChannel channel, float width)
    {
        var share = (corner.Engine.Input.WorldPosition.X - (BarX - (width / 2))) / width;
        Set(corner, channel, (int)MathF.Round(Math.Clamp(share, 0f, 1f) * SoundLevels.Steps));
    }

    private static void Set(ParentsCorner corner, AudioChannel channel, int level)
    {
        SoundLevels.Set(corner.Engine, channel, level);
        if (channel == AudioChannel.Effects)
        {
            soundMusic.Find(corner.Engine)?.clickSound();
        }

        corner.Rebuild();
    }
}
