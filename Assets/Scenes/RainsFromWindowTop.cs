using System.Numerics;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Scenes;

/// <summary>
/// Keeps a falling-confetti emitter just above the window's top edge and as wide as the window, so that the
/// confetti comes in from out of sight and over the whole width, whatever the window's shape.
/// </summary>
public sealed class RainsFromWindowTop : Component
{
    /// <summary>How far above the top edge the confetti starts, in world units, so that none pops into sight.</summary>
    private const float Above = 0.6f;

    private ParticleSystem? rain;

    protected override void OnStart()
    {
        rain = GetComponent<ParticleSystem>();
        OnUpdate();
    }

    protected override void OnUpdate()
    {
        if (Engine.MainCamera is not { } camera || rain == null)
        {
            return;
        }

        var half = camera.VisibleSize(Input.WindowSize) / 2;
        var centre = camera.Transform.Position;
        Transform.Position = new Vector3(centre.X, centre.Y + half.Y + Above, Transform.Position.Z);
        rain.EmitArea = new Vector2(half.X, rain.EmitArea.Y);
    }
}
