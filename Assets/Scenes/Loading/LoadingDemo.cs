using System.Numerics;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Scenes;

/// <summary>
/// Until the menu has its own routes: Enter or the button at the bottom sends the menu through the loading
/// curtain back to itself, and the menu lifts the curtain when it arrives behind it.
/// </summary>
public sealed class LoadingDemo : Component
{
    public static void Add(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var image = SceneKit.CreateImage(engine, "Loading Demo", SceneKit.White, new Vector3(0, -4f, 0), new Vector2(3.2f, 0.8f));
        image.Color = new Color(0.98f, 0.86f, 0.45f, 1f);
        var demo = image.SceneObject.AddComponent<LoadingDemo>();
        image.SceneObject.AddComponent<Button>().OnClick.AddListener(demo.GoRound);
    }

    protected override void OnStart()
    {
        var curtain = Managers.LoadingController;
        if (curtain != null && curtain.background.GetComponent<UiImage>()!.Enabled)
        {
            curtain.PostLoad();
        }
    }

    protected override void OnUpdate()
    {
        if (Input.KeyPressed(Key.Enter))
        {
            GoRound();
        }
    }

    private void GoRound()
    {
        Find(SoundObjectBuilder.ObjectName)?.GetComponent<soundMusic>()?.clickSound();
        Managers.LoadingController?.Load(SceneNames.Menu);
    }
}
