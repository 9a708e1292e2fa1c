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

    /// <summary>The object whose pose the tween moves.</summary>
    public SceneObject Target { get; }

    /// <summary>The part of the pose it moves.</summary>
    public TweenProperty Property { get; }

    /// <summary>The value it arrives at; only the parts the property names count.</summary>
    public Vector3 To { get; }

    /// <summary>Seconds from start value to target (one way, for a loop); 0 or less jumps there at once.</summary>
    public float Duration { get; }

    /// <summary>Seconds after its creation before it moves; the start value is read then.</summary>
    public float Delay { get; private set; }

    /// <summary>The curve of its progress.</summary>
    public Ease Ease { get; private set; } = Ease.Linear;

    /// <summary>What it does at its end.</summary>
    public TweenLoop Loop { get; private set; }

    /// <summary>Whether rotation targets are world or local angles.</summary>
    public TweenSpace Space { get; private set; } = TweenSpace.World;

    /// <summary>True when it runs on real time, so a paused game does not stop it.</summary>
    public bool IgnoresTimeScale { get; private set; }

    /// <summary>The operation called when it ends, or null for none.</summary>
    public string? CompleteOperation { get; private set; }

    /// <summary>The object whose components get the completion call.</summary>
    public SceneObject? CompleteReceiver { get; private set; }

    /// <summary>The argument handed to the completion call.</summary>
    public object? CompleteArgument { get; private set; }

    /// <summary>True once it has ended, was replaced by a newer tween of the same part, or was stopped.</summary>
    public bool IsFinished { get; internal set; }

    internal double CreatedAtGame { get; }

    internal double CreatedAtReal { get; }

    /// <summary>Sets the curve of its progress; returns the tween for chaining.</summary>
    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    /// <summary>Waits the seconds (none if negative) before it moves; returns the tween for chaining.</summary>
    public Tween SetDelay(float seconds)
    {
        Delay = Math.Max(seconds, 0f);
        return this;
    }

    /// <summary>Sets what it does at its end; returns the tween for chaining.</summary>
    public Tween SetLoop(TweenLoop loop)
    {
        Loop = loop;
        return this;
    }

    /// <summary>Makes rotation targets world or local angles; returns the tween for chaining.</summary>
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
