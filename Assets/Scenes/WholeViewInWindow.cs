using PicturePuzzle.Engine;

namespace PicturePuzzle.Scenes;

/// <summary>
/// Keeps a view laid out taller than the design's (as the jigsaw board is in a window taller than 16:9) wholly in
/// the window when the window is made wider while it plays: the camera then shows it smaller, with room at the
/// sides, instead of cutting off its top and bottom. In a window as tall as the view, or taller, nothing changes.
/// </summary>
public sealed class WholeViewInWindow : Component
{
    /// <summary>The height of the view at the design width, in world units.</summary>
    public float ViewHeight = 10f;

    private Camera? camera;
    private float designSize;

    protected override void OnStart()
    {
        camera = GetComponent<Camera>();
        designSize = camera?.OrthographicSize ?? 5f;
        OnUpdate();
    }

    protected override void OnUpdate()
    {
        if (camera == null)
        {
            return;
        }

        // The camera fits a 16:9 view of twice its size in height; a narrower window shows more above and below it.
        var window = Input.WindowSize;
        var narrowing = MathF.Min(window.X / MathF.Max(window.Y, 1f) / Camera.Aspect, 1f);
        var wanted = MathF.Max(designSize, ViewHeight / 2f * narrowing);
        if (wanted != camera.OrthographicSize)
        {
            camera.OrthographicSize = wanted;
        }
    }
}
