using PicturePuzzle.Engine;
using PicturePuzzle.Scripts.Settings;

namespace PicturePuzzle.Scripts.Tray;

/// <summary>How a tray piece rests on the tray: at the tilt drawn for it, or upright when the pieces wait upright.</summary>
public static class TrayTilt
{
    public static float Resting(GameEngine engine, float drawn)
    {
        ArgumentNullException.ThrowIfNull(engine);
        return PlaySettings.Of(engine).PiecesWaitUpright ? 0f : drawn;
    }
}
