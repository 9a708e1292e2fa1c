using System.Numerics;

namespace PicturePuzzle.Engine;

/// <summary>
/// One animation of an object's pose towards a target over a duration. Times are kept as absolute start
/// and end on the engine's clock, so a tween ends in the frame its time is up and loops carry the overshoot.
/// </summary>
public sealed class Tween
{
    private Vector3 from;
    private bool captured;

    internal Tween(SceneObject target, TweenProperty property, Vector3 to, float duration, double createdAtGame, double createdAtReal)
    {
        Target = target;
        Property = property;
        To = to;
        Duration = Math.Max(duration, 0f);
        CreatedAtGame = createdAtGame;
        CreatedAtReal = createdAtReal;
    }

    public SceneObject Target { get; }

    public TweenProperty Property { get; }

    public Vector3 To { get; }

    public float Duration { get; }

    public float Delay { get; private set; }

    public Ease Ease { get; private set; } = Ease.Linear;

    public TweenLoop Loop { get; private set; }

    public TweenSpace Space { get; private set; } = TweenSpace.World;

    public bool IgnoresTimeScale { get; private set; }

    public string? CompleteOperation { get; private set; }

    public SceneObject? CompleteReceiver { get; private set; }

    public object? CompleteArgument { get; private set; }

    public bool IsFinished { get; internal set; }

    internal double CreatedAtGame { get; }

    internal double CreatedAtReal { get; }

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        Delay = Math.Max(seconds, 0f);
        return this;
    }

    public Tween SetLoop(TweenLoop loop)
    {
        Loop = loop;
        return this;
    }

    public Tween SetSpace(TweenSpace space)
    {
        Space = space;
        return this;
    }

    /// <summary>Runs the tween on real time instead of scaled game time.</summary>
    public Tween SetIgnoreTimeScale(bool ignore = true)
    {
        IgnoresTimeScale = ignore;
        return this;
    }

    /// <summary>When the tween ends, calls the named operation on the receiver's components with the argument.</summary>
    public Tween OnComplete(string operation, SceneObject receiver, object? argument = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(operation);
        ArgumentNullException.ThrowIfNull(receiver);
        CompleteOperation = operation;
        CompleteReceiver = receiver;
        CompleteArgument = argument;
        return this;
    }

    /// <summary>Applies the pose for the clocks' time; returns true when the tween has ended.</summary>
    internal bool Advance(double gameClock, double realClock)
    {
        var elapsed = (IgnoresTimeScale ? realClock - CreatedAtReal : gameClock - CreatedAtGame) - Delay;
        if (elapsed < 0)
        {
            return false;
        }

        if (!captured)
        {
            from = Read();
            captured = true;
        }

        const double Tolerance = 1e-6;
        if (Duration <= 0f || (Loop == TweenLoop.None && elapsed + Tolerance >= Duration))
        {
            Write(1f);
            return true;
        }

        var cycles = elapsed / Duration;
        var whole = Math.Floor(cycles);
        var progress = (float)(cycles - whole);
        if (Loop == TweenLoop.PingPong && ((long)whole & 1) == 1)
        {
            progress = 1f - progress;
        }

        Write(progress);
        return false;
    }

    private Vector3 Read()
    {
        var t = Target.Transform;
        return Property switch
        {
            TweenProperty.Position or TweenProperty.PositionX => t.Position,
            TweenProperty.LocalPosition => t.LocalPosition,
            TweenProperty.LocalScale or TweenProperty.LocalScaleXY => t.LocalScale,
            _ => Space == TweenSpace.World ? t.EulerAngles : t.LocalEulerAngles,
        };
    }

    private void Write(float progress)
    {
        var e = Easing.Evaluate(Ease, progress);
        var t = Target.Transform;
        switch (Property)
        {
            case TweenProperty.Position:
                t.Position = Vector3.Lerp(from, To, e);
                break;
            case TweenProperty.PositionX:
                var position = t.Position;
                t.Position = position with { X = from.X + ((To.X - from.X) * e) };
                break;
            case TweenProperty.LocalPosition:
                t.LocalPosition = Vector3.Lerp(from, To, e);
                break;
            case TweenProperty.LocalScale:
                t.LocalScale = Vector3.Lerp(from, To, e);
                break;
            case TweenProperty.LocalScaleXY:
                var scale = t.LocalScale;
                t.LocalScale = new Vector3(from.X + ((To.X - from.X) * e), from.Y + ((To.Y - from.Y) * e), scale.Z);
                break;
            case TweenProperty.Rotation:
                SetAngles(new Vector3(Turn(from.X, To.X, e), Turn(from.Y, To.Y, e), Turn(from.Z, To.Z, e)));
                break;
            case TweenProperty.RotationZ:
                var angles = Space == TweenSpace.World ? t.EulerAngles : t.LocalEulerAngles;
                SetAngles(angles with { Z = Turn(from.Z, To.Z, e) });
                break;
        }
    }

    private void SetAngles(Vector3 angles)
    {
        if (Space == TweenSpace.World)
        {
            Target.Transform.EulerAngles = angles;
        }
        else
        {
            Target.Transform.LocalEulerAngles = angles;
        }
    }

    private static float Turn(float from, float to, float e) => from + (Angles.Delta(from, to) * e);
}
