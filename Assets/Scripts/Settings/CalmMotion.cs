using PicturePuzzle.Engine;

namespace PicturePuzzle.Scripts.Settings;

/// <summary>
/// How the game moves for the child playing now: with springs, bounces and bursts, or, when they play calmly,
/// gliding to rest with nothing flying, wiggling or flashing.
/// </summary>
public static class CalmMotion
{
    /// <summary>Whether the child playing now plays calmly.</summary>
    public static bool IsCalm(GameEngine engine) => PlaySettings.Of(engine).Calm;

    /// <summary>The ease of something that springs into place, or glides there when the child plays calmly.</summary>
    public static Ease Springy(GameEngine engine) => IsCalm(engine) ? Ease.EaseOutQuad : Ease.Spring;
}
