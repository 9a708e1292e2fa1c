using PicturePuzzle.Engine;

namespace PicturePuzzle.Scripts.Settings;

/// <summary>
/// Lives for the whole run and keeps the engine's one-switch play as the settings say: the pointer as the
/// switch and the focus stepping by itself at the scanning speed. It reads the settings again when they
/// change and when a scene opens (another child's settings may then be in force).
/// </summary>
public sealed class ScanningInForce : Component
{
    private int stamp = -1;
    private int loads = -1;

    protected override void OnStart()
    {
        KeepAcrossScenes(SceneObject);
        Apply();
    }

    protected override void OnUpdate()
    {
        if (PlaySettings.ChangeStamp(Engine) != stamp || Engine.Scenes.LoadCount != loads)
        {
            Apply();
        }
    }

    private void Apply()
    {
        stamp = PlaySettings.ChangeStamp(Engine);
        loads = Engine.Scenes.LoadCount;
        var settings = PlaySettings.Of(Engine);
        Engine.Input.OneSwitch = settings.Scanning;
        Engine.Focus.ScanSeconds = settings.Scanning ? settings.ScanSeconds : 0f;
    }
}
