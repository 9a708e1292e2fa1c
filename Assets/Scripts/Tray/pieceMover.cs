/*
 * Runs the step that lockPiece selects on each update, bringing the piece a little closer to its
 * target. Each state reads its own target, which has to be set along with lockPiece: pieceStartPos
 * for Homing, puzzleDestination for Settling, puzzleDest2 for RowShift. Homing and Settling snap
 * to the exact target once they are near it and then switch to Finishing, which cleans up on the
 * next update. RowShift works in local coordinates and removes the component itself.
 */
using System.Numerics;
using PicturePuzzle.Engine;
using PicturePuzzle.Scripts.Naming;
using PicturePuzzle.Scripts.Tray;

/// <summary>
/// Carries a tray piece after a drop: home to the tray (1), onto its destination spot (2), or along its
/// tray row (4); state 3 is the last frame of the first two. It removes itself when it is done.
/// </summary>
[PinnedName(PinnedBy.Design)]
public class pieceMover : Component
{
    public const int Homing = 1;
    public const int Settling = 2;
    public const int Finishing = 3;
    public const int RowShift = 4;

    public int lockPiece;
    public SceneObject? puzzleDestination;
    public Vector3 puzzleDest2;
    public Vector2 pieceStartPos;

    private float angle;

    /// <summary>
    /// The tilt is drawn once here, so GoHome turns towards the same angle on every frame.
    /// </summary>
    protected override void OnStart() => angle = TrayTilt.Resting(Engine, Random.Range(-30, 30));

    protected override void OnUpdate()
    {
        switch (lockPiece)
        {
            case Homing:
                GoHome();
                break;
            case Settling:
                Settle();
                break;
            case Finishing:
                // Undoes the order of 1 that DropChildWithin gave the piece while it was arriving.
                SetSortingOrder(0);
                Destroy(this);
                break;
            case RowShift:
                ShiftInRow();
                break;
        }
    }

    private void GoHome()
    {
        var dt = Time.DeltaTime;
        // The tray scale grows with the root of the difficulty: 4 gives 2 / 10 * 2.2 = 0.44, and
        // 25 gives 1.1.
        var g = MathF.Sqrt(mainMenu.difficultyLevel) / 10f * 2.2f;
        var home = new Vector3(pieceStartPos.X, pieceStartPos.Y, 0);
        Transform.Position = Motion.MoveTowards(Transform.Position, home, dt * 30f);
        Transform.EulerAngles = new Vector3(0, 0, Motion.LerpAngle(Transform.EulerAngles.Z, angle, dt * 2f));
        var scale = Transform.LocalScale;
        Transform.LocalScale = new Vector3(Motion.Lerp(scale.X, g, dt * 2f), Motion.Lerp(scale.Y, g, dt * 2f), g);
        DropChildWithin(pieceStartPos.X);
        // Only the upper side of the scale is tested: a piece shrinking to g must be nearly there,
        // while a smaller one passes on position alone and is snapped to g below.
        if (Flat(Transform.Position, home) < 0.01f && Transform.LocalScale.X < g + 0.01f)
        {
            Transform.LocalScale = new Vector3(g, g, g);
            Transform.Position = home;
            lockPiece = Finishing;
        }
    }

    private void Settle()
    {
        if (puzzleDestination == null)
        {
            // Without a destination the piece stays where it is and remains in this state.
            return;
        }

        // Each frame covers a share of what is left, so the piece slows as it nears: at 60 frames
        // a second t is 0.1. It would only creep up on the spot, hence the snap below.
        var t = Time.DeltaTime * 6f;
        var spot = puzzleDestination.Transform.Position;
        var position = Transform.Position;
        Transform.Position = new Vector3(Motion.Lerp(position.X, spot.X, t), Motion.Lerp(position.Y, spot.Y, t), 0);
        var scale = Transform.LocalScale;
        Transform.LocalScale = new Vector3(Motion.Lerp(scale.X, 1, t), Motion.Lerp(scale.Y, 1, t), 1);
        Transform.EulerAngles = new Vector3(0, 0, Motion.LerpAngle(Transform.EulerAngles.Z, 0, t));
        DropChildWithin(spot.X);
        if (Flat(Transform.Position, spot) < 0.01f && Transform.LocalScale.X > 0.999f)
        {
            Transform.LocalScale = Vector3.One;
            Transform.Position = spot;
            Transform.EulerAngles = Vector3.Zero;
            Find(fingerTracker.ObjectName)?.GetComponent<fingerTracker>()?.correctPieceParticle(Transform.Position);
            lockPiece = Finishing;
        }
    }

    private void ShiftInRow()
    {
        var t = Time.DeltaTime * 6f;
        var local = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(Motion.Lerp(local.X, puzzleDest2.X, t), Motion.Lerp(local.Y, puzzleDest2.Y, t), 0);
        if (Vector2.Distance(new Vector2(Transform.LocalPosition.X, Transform.LocalPosition.Y), new Vector2(puzzleDest2.X, puzzleDest2.Y)) < 0.01f)
        {
            Transform.LocalPosition = puzzleDest2;
            // Removed at once rather than through Finishing, so the sorting order is left alone.
            Engine.DestroyImmediate(this);
        }
    }

    /// <summary>Once the piece is left of (or within 0.2 of) the target's x, it sheds one child a frame.</summary>
    private void DropChildWithin(float targetX)
    {
        if (Transform.Position.X - targetX < 0.2f && Transform.ChildCount > 0)
        {
            Destroy(Transform.GetChild(0).SceneObject);
            SetSortingOrder(1);
        }
    }

    private void SetSortingOrder(int order)
    {
        if (GetComponent<SpriteRenderer>() is { } look)
        {
            look.SortingOrder = order;
        }
    }

    private static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
}
