using System.Globalization;
using System.Numerics;
using PicturePuzzle.Engine;
using PicturePuzzle.Scripts.Boards;
using PicturePuzzle.Scripts.Naming;
using PicturePuzzle.Scripts.Tray;
using PicturePuzzle.Scripts.Utility;

/// <summary>
/// Turns the pointer into drags of tray pieces. Its object follows the pointer with a trigger box that is
/// on only while the button is down; the first piece the box touches is carried once the press moves. On
/// release the piece settles on its spot if the nearest spot within reach bears its name, else it goes home;
/// a correct drop also refills the tray row it came from with the next waiting piece. A tap on a piece
/// chooses it instead: it waits, lifted, until the next tap on the board brings it there and lets it go; a
/// tap on it again, or <see cref="PutBackChosen"/>, sends it home. The keys carry a piece through the
/// same points: <see cref="PickUpByKeys"/>, <see cref="Drop"/> and <see cref="PutBack"/>.
/// </summary>
[PinnedName(PinnedBy.Design)]
public class fingerTracker : Component
{
    /// <summary>The name of the object that follows the pointer on the tray boards and the turning board.</summary>
    public const string ObjectName = "fingerTracker";

    // A row sits 0.4 from the centre line, so its places lie at ±6.7 and ±9.8 in the row, ±7.1 and ±10.2 in the world.
    public const float InnerLocalX = 6.7f;
    public const float InnerHomeX = 7.1f;
    public const float OuterLocalX = 9.8f;
    public const float OuterHomeX = 10.2f;
    public const float EntryX = 15f;
    public const int CarriedOrder = 5;
    public const int ShadowOrder = 3;

    public static readonly Color ShadowColor = new(0, 0, 0, 0.23529412f);

    public float minTolarableDistance = 1.2f;
    public SceneObject? particle;

    private ITrayBoard? imgSlicer;

    private SceneObject? puzzlePiece;
    private SceneObject? puzzleParent;
    private SceneObject? puzzleLocation;
    private bool getPiece = true;
    private bool moving;
    private SceneObject? shadow;
    private BoxCollider3D? box;

    // A piece picked up by the keys goes where they put it, and the pointer leaves it alone until it is let go.
    private bool carriedByKeys;
    private Vector3 keyPosition;

    // The press going on, and what a tap has chosen. While a piece waits chosen, a press first learns from
    // the box what it touched (in the frame after it went down): the chosen piece, another piece, or the board.
    private TapGesture tap;
    private bool chosen;
    private bool pressOnChosen;
    private bool bringing;
    private bool dropWhenBrought;
    private Vector3 bringTo;
    private bool learning;
    private long pressFrame;
    private SceneObject? touched;

    /// <summary>The piece being carried, or chosen by a tap, or null.</summary>
    public SceneObject? Carried => puzzlePiece;

    /// <summary>Whether the piece carried now was chosen by a tap and waits for the tap that says where it goes.</summary>
    public bool IsChosenByTap => chosen && puzzlePiece != null;

    /// <summary>The board whose pieces are dragged, once the starter has handed it over.</summary>
    public ITrayBoard? Board => imgSlicer;

    /// <summary>Called when a piece has settled on its spot: the correct-drop sound (unless a sound still plays) and effect.</summary>
    public void correctPieceParticle(Vector3 coordinate)
    {
        if (Find(soundMusic.EffectSourceName)?.GetComponent<AudioSource>() is not { IsPlaying: true })
        {
            soundMusic.Find(Engine)?.correctSound();
        }

        if (particle != null)
        {
            Instantiate(particle, coordinate, Vector3.Zero);
        }
    }

    /// <summary>The piece number in a name such as "9x9 (4)", also with a "(Clone)" after it.</summary>
    internal static int pieceId(SceneObject obj)
    {
        var text = obj.Name[(obj.Name.IndexOf('(', StringComparison.Ordinal) + 1)..];
        var nextOpen = text.IndexOf('(', StringComparison.Ordinal);
        if (nextOpen >= 0)
        {
            text = text[..nextOpen];
        }

        var close = text.IndexOf(')', StringComparison.Ordinal);
        if (close >= 0)
        {
            text = text[..close];
        }

        return int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);
    }

    /// <summary>Gives the tracker the board whose pieces it drags; pieces take presses from then on.</summary>
    public void UseBoard(ITrayBoard board) => imgSlicer = board;

    /// <summary>Picks a piece up for the keys, as a touch would; false while another piece is carried or before the board is handed over.</summary>
    public bool PickUpByKeys(SceneObject piece)
    {
        ArgumentNullException.ThrowIfNull(piece);
        if (puzzlePiece != null || imgSlicer == null)
        {
            return false;
        }

        getPiece = false;
        puzzlePiece = piece;
        RemoveMovers(piece);
        ForgetTap();
        carriedByKeys = true;
        keyPosition = piece.Transform.Position;
        return true;
    }

    /// <summary>Where the keys hold the piece they carry: it is there at once, so that a drop right after is judged there.</summary>
    public void CarryByKeys(Vector3 position)
    {
        keyPosition = position;
        if (carriedByKeys && puzzlePiece != null)
        {
            puzzlePiece.Transform.Position = new Vector3(position.X, position.Y, Transform.Position.Z);
            WindowEdges.KeepInside(puzzlePiece);
        }
    }

    /// <summary>Lets the carried piece go where it is: onto its spot if the nearest one in reach bears its name, else home.</summary>
    public void Drop()
    {
        SetBox(false);
        puzzleParent = null;
        shadow = null;
        moving = false;
        carriedByKeys = false;
        ForgetTap();
        if (puzzlePiece == null || imgSlicer == null)
        {
            return;
        }

        var piece = puzzlePiece;
        var id = pieceId(piece);
        puzzleParent = piece.Transform.Parent?.SceneObject;
        piece.Transform.SetParent(null);
        checkPieceLocation();
        if (puzzleLocation != null && puzzleLocation.Name == piece.Name)
        {
            var mover = NewMover(piece);
            mover.pieceStartPos = imgSlicer.PieceStartPos[id];
            piece.GetComponent<BoxCollider3D>()!.Enabled = false;
            mover.lockPiece = pieceMover.Settling;
            mover.puzzleDestination = puzzleLocation;
            imgSlicer.Victory[id] = true;
            imgSlicer.victoryCheck();
            RefillRow(imgSlicer);
        }
        else
        {
            piece.Transform.SetParent(puzzleParent?.Transform);
            SendHome(piece, imgSlicer);
        }

        puzzlePiece = null;
    }

    /// <summary>Sends the carried piece home to its tray place without judging where it is.</summary>
    public void PutBack()
    {
        SetBox(false);
        shadow = null;
        moving = false;
        carriedByKeys = false;
        ForgetTap();
        if (puzzlePiece != null && imgSlicer != null)
        {
            SendHome(puzzlePiece, imgSlicer);
        }

        puzzlePiece = null;
    }

    /// <summary>Sends a piece a tap has chosen home (Esc does); false when none waits.</summary>
    public bool PutBackChosen()
    {
        if (!IsChosenByTap || bringing)
        {
            return false;
        }

        PutBack();
        return true;
    }

    /// <summary>Whether the piece, were it let go now, would settle on its spot.</summary>
    public bool IsInReach(SceneObject piece, out SceneObject? spot)
    {
        ArgumentNullException.ThrowIfNull(piece);
        var position = piece.Transform.Position;
        spot = imgSlicer == null ? null : NearestSpot(new Vector2(position.X, position.Y), imgSlicer.Destinations, minTolarableDistance);
        return spot != null && spot.Name == piece.Name;
    }

    protected override void OnStart() => box = GetComponent<BoxCollider3D>();

    // The engine makes the first finger down the pointer, so a second finger can neither pick a second
    // piece nor let the first one go.
    protected override void OnUpdate()
    {
        if (carriedByKeys)
        {
            if (puzzlePiece != null)
            {
                Carry(puzzlePiece, keyPosition);
            }

            return;
        }

        var pointer = Input.WorldPosition;
        if (Input.WentDown)
        {
            Follow(pointer);
            tap.Begin(pointer);

            // A piece still carried (its release went missing) stays the one carried.
            getPiece = puzzlePiece == null;
            learning = chosen;
            touched = null;
            pressFrame = Time.FrameCount;
            SetBox(true);
        }
        else if (learning && Time.FrameCount > pressFrame)
        {
            LearnWhatThePressTouched();
        }

        if (Input.IsHeld)
        {
            Follow(pointer);
            tap.Follow(pointer);
            HoldPress(pointer);
        }
        else if (dropWhenBrought && puzzlePiece != null)
        {
            Carry(puzzlePiece, TapGesture.GlideTowards(puzzlePiece.Transform.Position, bringTo, Time.DeltaTime));
            if (Vector3.DistanceSquared(puzzlePiece.Transform.Position, bringTo) < 1e-8f)
            {
                Drop();
            }
        }
        else if (IsChosenByTap)
        {
            Lift(puzzlePiece!);
        }

        if (Input.WentUp)
        {
            tap.Follow(pointer);
            Release(pointer);
        }
    }

    protected override void OnTriggerContact(BoxCollider3D other)
    {
        if (learning)
        {
            touched ??= other.SceneObject;
            return;
        }

        if (!getPiece || imgSlicer == null)
        {
            return;
        }

        getPiece = false;
        puzzlePiece = other.SceneObject;

        // At once, so that a running animation does not pull the piece for one more frame.
        RemoveMovers(puzzlePiece);
    }

    private void Follow(Vector3 pointer) => Transform.Position = new Vector3(pointer.X, pointer.Y, Transform.Position.Z);

    /// <summary>A press while a piece waits chosen: on it (a tap sends it home, a drag carries it), on another piece (carried instead, the chosen one going home), or on the board, where the chosen piece comes.</summary>
    private void LearnWhatThePressTouched()
    {
        learning = false;
        var piece = puzzlePiece;
        if (piece == null || imgSlicer == null)
        {
            return;
        }

        if (touched == piece)
        {
            pressOnChosen = true;
        }
        else if (touched != null)
        {
            var other = touched;
            PutBack();
            puzzlePiece = other;
            RemoveMovers(other);
        }
        else
        {
            bringing = true;
        }

        touched = null;
    }

    private void HoldPress(Vector3 pointer)
    {
        if (puzzlePiece == null)
        {
            return;
        }

        if (bringing)
        {
            Carry(puzzlePiece, TapGesture.GlideTowards(puzzlePiece.Transform.Position, pointer with { Z = Transform.Position.Z }, Time.DeltaTime));
            return;
        }

        if (chosen)
        {
            if (!pressOnChosen || !tap.Moved)
            {
                Lift(puzzlePiece);
                return;
            }

            // Dragged off from where it waited: from here on it is carried as any pressed piece.
            chosen = false;
            pressOnChosen = false;
        }

        // The piece comes to the finger once the press moves, so that a tap leaves it where it is.
        if (tap.Moved)
        {
            Carry(puzzlePiece, pointer);
        }
    }

    private void Release(Vector3 pointer)
    {
        learning = false;
        if (bringing)
        {
            SetBox(false);
            if (tap.Moved)
            {
                Drop();
                return;
            }

            bringing = false;
            dropWhenBrought = true;
            bringTo = pointer with { Z = Transform.Position.Z };
            return;
        }

        if (chosen)
        {
            SetBox(false);
            if (pressOnChosen && !tap.Moved)
            {
                PutBack();
            }

            pressOnChosen = false;
            return;
        }

        if (puzzlePiece != null && !tap.Moved && !dropWhenBrought)
        {
            SetBox(false);
            chosen = true;
            return;
        }

        Drop();
    }

    /// <summary>A chosen piece waits where it is, upright, a little larger than on the tray and above the others.</summary>
    private void Lift(SceneObject piece)
    {
        SetSortingOrder(piece, CarriedOrder);
        var t = Time.DeltaTime * 6f;
        var size = imgSlicer?.TrayScale * TapGesture.ChosenGrowth ?? 1f;
        var scale = piece.Transform.LocalScale;
        piece.Transform.LocalScale = new Vector3(Motion.Lerp(scale.X, size, t), Motion.Lerp(scale.Y, size, t), 1);
        piece.Transform.EulerAngles = new Vector3(0, 0, Motion.LerpAngle(piece.Transform.EulerAngles.Z, 0, t));
    }

    private void ForgetTap()
    {
        chosen = false;
        pressOnChosen = false;
        bringing = false;
        dropWhenBrought = false;
        learning = false;
        touched = null;
    }

    private void SetBox(bool on)
    {
        if (box != null)
        {
            box.Enabled = on;
        }
    }

    private void Carry(SceneObject piece, Vector3 pointer)
    {
        if (piece.Transform.ChildCount == 0 && !moving)
        {
            shadow = MakeShadow(piece);
            moving = true;
        }

        SetSortingOrder(piece, CarriedOrder);
        var z = Transform.Position.Z;
        var t = Time.DeltaTime * 6f;
        piece.Transform.Position = new Vector3(pointer.X, pointer.Y, z);
        var scale = piece.Transform.LocalScale;
        piece.Transform.LocalScale = new Vector3(Motion.Lerp(scale.X, 1, t), Motion.Lerp(scale.Y, 1, t), 1);
        piece.Transform.EulerAngles = new Vector3(0, 0, Motion.LerpAngle(piece.Transform.EulerAngles.Z, 0, t));
        WindowEdges.KeepInside(piece);
        if (shadow is { IsDestroyed: false })
        {
            var at = piece.Transform.Position;
            shadow.Transform.Position = new Vector3(at.X + 0.2f, at.Y - 0.2f, z);
        }
    }

    private SceneObject MakeShadow(SceneObject piece)
    {
        var copy = Instantiate(piece);
        if (copy.GetComponent<SpriteRenderer>() is { } look)
        {
            look.MaterialColor = ShadowColor;
            look.SortingOrder = ShadowOrder;
        }

        copy.Transform.SetParent(piece.Transform);
        if (copy.GetComponent<BoxCollider3D>() is { } copiedBox)
        {
            Engine.DestroyImmediate(copiedBox);
        }

        RemoveMovers(copy);
        return copy;
    }

    private void SendHome(SceneObject piece, ITrayBoard slicer)
    {
        var mover = NewMover(piece);
        mover.pieceStartPos = slicer.PieceStartPos[pieceId(piece)];
        mover.lockPiece = pieceMover.Homing;
    }

    /// <summary>
    /// The nearest spot within the radius of the point; of equally near spots the later one in the array,
    /// none when no spot is that close.
    /// </summary>
    internal static SceneObject? NearestSpot(Vector2 point, SceneObject?[] spots, float radius)
    {
        if (spots.Length == 0 || spots[0] == null)
        {
            return null;
        }

        SceneObject? nearest = null;
        var best = FlatDistance(point, spots[0]!);
        foreach (var spot in spots)
        {
            if (spot == null)
            {
                continue;
            }

            var distance = FlatDistance(point, spot);
            if (distance <= best && distance <= radius)
            {
                nearest = spot;
                best = distance;
            }
        }

        return nearest;
    }

    private void checkPieceLocation()
    {
        if (imgSlicer == null || puzzlePiece == null)
        {
            return;
        }

        var position = puzzlePiece.Transform.Position;
        puzzleLocation = NearestSpot(new Vector2(position.X, position.Y), imgSlicer.Destinations, minTolarableDistance);
    }

    /// <summary>
    /// The piece left in the row slides inwards and, while pieces wait, a copy of it enters from outside
    /// the view as the next waiting piece. Heights are taken from the left piece's home, which is where it
    /// rests even when it is still on its way back.
    /// </summary>
    private void RefillRow(ITrayBoard slicer)
    {
        var row = puzzleParent;
        if (row == null || row.Transform.ChildCount != 1)
        {
            return;
        }

        var rest = row.Transform.GetChild(0).SceneObject;
        var side = MathF.Sign(row.Transform.Position.X);
        if (rest.Name.Length <= 3 || side == 0)
        {
            return;
        }

        var restId = pieceId(rest);
        var y = slicer.PieceStartPos[restId].Y;
        var localY = row.Transform.InverseTransformPoint(new Vector3(0, y, 0)).Y;
        var restHome = new Vector2(side * InnerHomeX, y);
        slicer.PieceStartPos[restId] = restHome;
        if (rest.GetComponent<pieceMover>() is { lockPiece: pieceMover.Homing } homing)
        {
            homing.pieceStartPos = restHome;
        }
        else
        {
            var shift = NewMover(rest);
            shift.lockPiece = pieceMover.RowShift;
            shift.puzzleDest2 = new Vector3(side * InnerLocalX, localY, 0);
        }

        if (slicer.WaitingCount == 0)
        {
            return;
        }

        var k = slicer.Indexes[slicer.PieceCount - slicer.WaitingCount];
        var arrival = Instantiate(rest);
        RemoveMovers(arrival);
        for (var i = arrival.Transform.ChildCount - 1; i >= 0; i--)
        {
            Engine.DestroyImmediate(arrival.Transform.GetChild(i).SceneObject);
        }

        if (arrival.GetComponent<BoxCollider3D>() is { } copiedBox)
        {
            Engine.DestroyImmediate(copiedBox);
        }

        var look = arrival.GetComponent<SpriteRenderer>()!;
        look.Color = look.Color.WithAlpha(0);
        look.SortingOrder = 0;
        arrival.Transform.Position = new Vector3(side * EntryX, y, 0);
        arrival.Transform.LocalScale = new Vector3(slicer.TrayScale);
        slicer.BringInNext(arrival);
        arrival.AddComponent<BoxCollider3D>().IsTrigger = true;
        arrival.Name = string.Format(CultureInfo.InvariantCulture, "{1}x{1} ({0})", k, slicer.PieceCount);
        arrival.Transform.EulerAngles = new Vector3(0, 0, TrayTilt.Resting(Engine, Random.Range(-30f, 30f)));
        arrival.Transform.SetParent(row.Transform);
        var entry = NewMover(arrival);
        entry.lockPiece = pieceMover.RowShift;
        slicer.PieceStartPos[k] = new Vector2(side * OuterHomeX, y);
        entry.puzzleDest2 = new Vector3(side * OuterLocalX, arrival.Transform.LocalPosition.Y, 0);
    }

    /// <summary>A fresh mover; any older one goes at once, so two never pull one piece.</summary>
    private pieceMover NewMover(SceneObject piece)
    {
        RemoveMovers(piece);
        return piece.AddComponent<pieceMover>();
    }

    private void RemoveMovers(SceneObject piece)
    {
        for (var i = piece.ComponentCount - 1; i >= 0; i--)
        {
            if (piece.GetComponentAt(i) is pieceMover mover)
            {
                Engine.DestroyImmediate(mover);
            }
        }
    }

    private static void SetSortingOrder(SceneObject piece, int order)
    {
        if (piece.GetComponent<SpriteRenderer>() is { } look)
        {
            look.SortingOrder = order;
        }
    }

    private static float FlatDistance(Vector2 point, SceneObject spot)
    {
        var position = spot.Transform.Position;
        return Vector2.Distance(point, new Vector2(position.X, position.Y));
    }
}
