using System.Numerics;
using PicturePuzzle.Engine;
using PicturePuzzle.Scripts.Naming;

/// <summary>
/// One quarter turn of a tile: it grows, turns 90 degrees (on, or back), shrinks back, asks the board to
/// count and removes itself. A tile has at most one at a time.
/// </summary>
[PinnedName(PinnedBy.Design)]
public class pieceMover2 : Component
{
    private const float GrownScale = 1.3f;

    public int state;
    public float angle;
    public float speed = 25f;

    /// <summary>Degrees the turn adds to the tile's angle: 90 for a tap, −90 to turn it back.</summary>
    public float quarterTurn = 90f;

    /// <summary>True until the tile is back at rest at its new angle.</summary>
    public bool IsTurning => state is >= 0 and < 3;

    protected override void OnUpdate()
    {
        var t = Math.Clamp(speed * Time.DeltaTime, 0f, 1f);
        switch (state)
        {
            case 0:
                Grow(t);
                break;
            case 1:
                Turn(t);
                break;
            case 2:
                Shrink(t);
                break;
            default:
                Finish();
                break;
        }
    }

    private void Grow(float t)
    {
        var scale = ScaleToward(GrownScale, t);
        if (scale.X >= 1.25f)
        {
            Transform.LocalScale = new Vector3(GrownScale, GrownScale, 1f);
            state = 1;
            angle = Transform.LocalEulerAngles.Z + quarterTurn;
        }
    }

    private void Turn(float t)
    {
        var euler = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = euler with { Z = Motion.LerpAngle(euler.Z, angle, t) };
        if (IsNearQuarter(Transform.LocalEulerAngles.Z))
        {
            Transform.LocalEulerAngles = new Vector3(0, 0, angle);
            state = 2;
        }
    }

    private void Shrink(float t)
    {
        var scale = ScaleToward(1f, t);
        if (scale.X <= 1.15f)
        {
            Transform.LocalScale = Vector3.One;
            state = 3;
        }
    }

    private void Finish()
    {
        var renderer = GetComponent<SpriteRenderer>();
        if (renderer != null)
        {
            renderer.SortingOrder = 0;
        }

        imageSlicer2.Find(Engine)?.victoryCheck();
        Destroy(this);
    }

    private Vector3 ScaleToward(float target, float t)
    {
        var scale = Transform.LocalScale;
        var next = new Vector3(Motion.Lerp(scale.X, target, t), Motion.Lerp(scale.Y, target, t), 1f);
        Transform.LocalScale = next;
        return next;
    }

    private static bool IsNearQuarter(float degrees)
    {
        for (var quarter = 0f; quarter <= 360f; quarter += 90f)
        {
            if (Math.Abs(degrees - quarter) <= 5f)
            {
                return true;
            }
        }

        return false;
    }
}
