using System.Numerics;
using PicturePuzzle.Art;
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
        var image = SceneKit.CreateImage(engine, "Loading Demo", UiArtLibrary.CreateSprite(UiArt.NextPageButton), new Vector3(0, -3.8f, 0), UiArtLibrary.WorldSize(UiArt.NextPageButton));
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
