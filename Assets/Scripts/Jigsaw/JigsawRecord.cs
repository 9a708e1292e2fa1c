using System.Numerics;
using PicturePuzzle.Engine;
using PicturePuzzle.Scripts.Progress;

namespace PicturePuzzle.Scripts.Jigsaw;

/// <summary>
/// What the jigsaw board has to remember to be brought back as it was: which piece lies in which slot at
/// which angle, which pieces have landed, and the waiting line. It follows the board's changes, turns
/// them into a <see cref="SavedBoard"/>, and lays out a saved arrangement on a freshly built set.
/// </summary>
public sealed class JigsawRecord
{
    private readonly BoardKey key;
    private readonly string picture;
    private readonly int setIndex;
    private readonly SceneObject[] pieces;
    private readonly Vector3[] slots;
    private readonly int[] slotPieces;
    private readonly int[] slotAngles;
    private readonly List<int> placed = [];

    /// <param name="key">The board.</param>
    /// <param name="picture">What the picture's provider says of the picture shown.</param>
    /// <param name="setIndex">Which piece set of the size was dealt.</param>
    /// <param name="pieces">The set's pieces, in set order.</param>
    /// <param name="slots">The world positions of the slots, in dealing order.</param>
    public JigsawRecord(BoardKey key, string picture, int setIndex, SceneObject[] pieces, Vector3[] slots)
        : this(key, picture, setIndex, pieces, slots, slots?.Length ?? 0)
    {
    }

    /// <summary>A board whose slots are known by their numbers alone, as the places of a tray are.</summary>
    /// <param name="key">The board.</param>
    /// <param name="picture">What the picture's provider says of the picture shown.</param>
    /// <param name="setIndex">Which piece set of the size was dealt.</param>
    /// <param name="pieces">The set's pieces, in set order.</param>
    /// <param name="slotCount">How many slots there are.</param>
    public JigsawRecord(BoardKey key, string picture, int setIndex, SceneObject[] pieces, int slotCount)
        : this(key, picture, setIndex, pieces, [], slotCount)
    {
    }

    private JigsawRecord(BoardKey key, string picture, int setIndex, SceneObject[] pieces, Vector3[] slots, int slotCount)
    {
        ArgumentNullException.ThrowIfNull(pieces);
        ArgumentNullException.ThrowIfNull(slots);
        this.key = key;
        this.picture = picture;
        this.setIndex = setIndex;
        this.pieces = pieces;
        this.slots = slots;
        slotPieces = new int[slotCount];
        Array.Fill(slotPieces, -1);
        slotAngles = new int[slotCount];
    }

    /// <summary>Whether any piece has landed: only then is the board worth coming back to.</summary>
    public bool HasProgress => placed.Count > 0;

    public int PlacedCount => placed.Count;

    /// <summary>A piece was dealt into the slot at the position, at the angle.</summary>
    public void Dealt(SceneObject piece, Vector3 slotPosition, int angle) => DealtAt(SlotAt(slotPosition), piece, angle);

    /// <summary>A piece was dealt into the slot with the number, at the angle.</summary>
    public void DealtAt(int slot, SceneObject piece, int angle)
    {
        if (slot >= 0 && slot < slotPieces.Length)
        {
            slotPieces[slot] = Array.IndexOf(pieces, piece);
            slotAngles[slot] = angle;
        }
    }

    /// <summary>The piece of the slot at the position has landed on its place; the slot is free.</summary>
    public void Landed(Vector3 slotPosition) => LandedAt(SlotAt(slotPosition));

    /// <summary>The piece of the slot with the number has landed on its place; the slot is free.</summary>
    public void LandedAt(int slot)
    {
        if (slot >= 0 && slot < slotPieces.Length && slotPieces[slot] >= 0)
        {
            placed.Add(slotPieces[slot]);
            slotPieces[slot] = -1;
        }
    }

    /// <summary>The piece of one slot was moved into another, free one, keeping its angle.</summary>
    public void Moved(int from, int to)
    {
        if (from < 0 || from >= slotPieces.Length || to < 0 || to >= slotPieces.Length || slotPieces[to] >= 0)
        {
            return;
        }

        slotPieces[to] = slotPieces[from];
        slotAngles[to] = slotAngles[from];
        slotPieces[from] = -1;
    }

    /// <summary>A piece went back to its slot and lies there at a new angle.</summary>
    public void SentBack(SceneObject piece, int angle)
    {
        var slot = Array.IndexOf(slotPieces, Array.IndexOf(pieces, piece));
        if (slot >= 0)
        {
            slotAngles[slot] = angle;
        }
    }

    /// <summary>The board as it stands, with the waiting line given.</summary>
    public SavedBoard ToSaved(IReadOnlyList<SceneObject> line)
    {
        ArgumentNullException.ThrowIfNull(line);
        var inSlots = new List<SlotPiece>(slotPieces.Length);
        for (var slot = 0; slot < slotPieces.Length; slot++)
        {
            if (slotPieces[slot] >= 0)
            {
                inSlots.Add(new SlotPiece { Slot = slot, Piece = slotPieces[slot], Angle = slotAngles[slot] });
            }
        }

        var waiting = new int[line.Count];
        for (var i = 0; i < waiting.Length; i++)
        {
            waiting[i] = Array.IndexOf(pieces, line[i]);
        }

        var saved = SavedBoard.For(key, SavedBoard.JigsawKind, picture);
        saved.Jigsaw = new JigsawArrangement { Set = setIndex, Placed = [.. placed], Slots = [.. inSlots], Line = waiting };
        return saved;
    }

    /// <summary>
    /// Why the arrangement cannot be laid out with these piece sets and this many slots, or null when it can:
    /// one of the sets, every one of its pieces exactly once, slots in the row and each holding one piece, a
    /// waiting line only while every slot is full, and at least one piece still to place.
    /// </summary>
    public static string? Problem(JigsawArrangement? arrangement, SceneObject[] sets, int slotCount)
    {
        ArgumentNullException.ThrowIfNull(sets);
        if (arrangement is not { Placed: { } landed, Slots: { } inSlots, Line: { } line })
        {
            return "it holds no jigsaw arrangement";
        }

        if (arrangement.Set < 0 || arrangement.Set >= sets.Length)
        {
            return "its piece set is not one of this size";
        }

        // A missing slot entry counts as piece -1, which no set has.
        var pieceCount = sets[arrangement.Set].Transform.ChildCount;
        var seen = new bool[pieceCount];
        var count = 0;
        foreach (var piece in landed.Concat(line).Concat(inSlots.Select(entry => entry?.Piece ?? -1)))
        {
            if (piece < 0 || piece >= pieceCount || seen[piece])
            {
                return "its pieces are not those of the set, each once";
            }

            seen[piece] = true;
            count++;
        }

        var taken = new bool[slotCount];
        foreach (var entry in inSlots)
        {
            if (entry!.Slot < 0 || entry.Slot >= slotCount || taken[entry.Slot])
            {
                return "its slots are not those of the board, each once";
            }

            taken[entry.Slot] = true;
        }

        if (count != pieceCount)
        {
            return "its pieces are not those of the set, each once";
        }

        if (line.Length > 0 && inSlots.Length < slotCount)
        {
            return "pieces wait while a slot is free";
        }

        return landed.Length >= pieceCount ? "it is finished" : null;
    }

    /// <summary>
    /// Lays out an arrangement that <see cref="Problem"/> accepted: pieces on their places and in their slots, the
    /// line parked. Each piece of a slot is laid there by <paramref name="layInSlot"/> (slot number, piece, angle),
    /// in the order of the slots' numbers.
    /// </summary>
    public void BringBack(JigsawArrangement arrangement, List<SceneObject> line, Vector3 parking, Action<int, SceneObject, int> layInSlot)
    {
        ArgumentNullException.ThrowIfNull(arrangement);
        ArgumentNullException.ThrowIfNull(line);
        ArgumentNullException.ThrowIfNull(layInSlot);
        line.Clear();
        foreach (var piece in arrangement.Line!)
        {
            line.Add(pieces[piece]);
            pieces[piece].Transform.Position = parking;
        }

        foreach (var entry in arrangement.Slots!.OrderBy(entry => entry.Slot))
        {
            var angle = ((entry.Angle % 360) + 360) % 360;
            layInSlot(entry.Slot, pieces[entry.Piece], angle);
            slotPieces[entry.Slot] = entry.Piece;
            slotAngles[entry.Slot] = angle;
        }

        foreach (var index in arrangement.Placed!)
        {
            var piece = pieces[index];
            var properties = piece.GetComponent<PuzzlePieceProperties>();
            if (properties != null)
            {
                // It came from no slot of this board; the parking spot tells it apart from a piece in a slot.
                properties.placedSlotPosition = parking;
                piece.Transform.Position = properties.placeInThePuzzle;
                properties.ResetSpriteMaskLayers();
            }

            piece.Transform.LocalScale = Vector3.One;
            piece.Transform.EulerAngles = Vector3.Zero;
            InputController.SetColliderEnabled(piece, false);
            placed.Add(index);
        }
    }

    private int SlotAt(Vector3 position)
    {
        var nearest = -1;
        var best = float.MaxValue;
        for (var slot = 0; slot < slots.Length; slot++)
        {
            var distance = Vector3.DistanceSquared(slots[slot], position);
            if (distance < best)
            {
                best = distance;
                nearest = slot;
            }
        }

        return best < 1e-4f ? nearest : -1;
    }
}
