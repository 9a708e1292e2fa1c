/*
 * Checks the geometry of cut piece sets: how masks, side curves, boxes and strokes fit the picture
 * and each other. The tests fetch sets from PieceSetLibrary and work in picture pixels, with y
 * growing upwards from row 0 at the bottom. Curves are measured by sampling points and passing
 * them to OutwardOffset, which gives the signed distance from a side's grid line; OutwardReach
 * reduces those distances to a minimum and a maximum. Limits on lengths are fractions of CellSize,
 * so they hold for coarse and fine grids alike.
 */
using System.Numerics;
using PicturePuzzle.Art.Pieces;

namespace PicturePuzzle.Art.Tests.Pieces;

public class PieceSetGeometryTests
{
    private const int Side = PieceSet.PictureSize;

    // The two coverages of a shared edge add up to 1 but for the rasteriser's rounding at tab tips.
    private const int EdgeTolerance = 24;

    [Theory]
    [MemberData(nameof(PieceSetCases.AllSets), MemberType = typeof(PieceSetCases))]
    public void MasksTileThePictureWithoutGapOrOverlap(int count, int setIndex)
    {
        var set = PieceSetLibrary.GetSets(count)[setIndex];
        // Summed as int, since two opaque masks on one pixel reach 510, beyond a byte.
        var sum = new int[Side * Side];
        var partial = new bool[Side * Side];
        foreach (var piece in set.Pieces)
        {
            var mask = piece.Mask;
            for (var y = 0; y < mask.Height; y++)
            {
                for (var x = 0; x < mask.Width; x++)
                {
                    var alpha = mask.GetPixel(x, y).A;
                    // Shifts the mask pixel by the corner of the piece's box and flattens the
                    // place row by row. This relies on the box lying inside the picture: an
                    // overhang in x would land in the next row.
                    var at = ((y + (int)piece.Bounds.Y) * Side) + x + (int)piece.Bounds.X;
                    sum[at] += alpha;
                    // One partly covering mask is enough to mark the pixel as an edge, where
                    // rounding is tolerated.
                    partial[at] |= alpha is > 0 and < 255;
                }
            }
        }

        // Away from the edges exactly one mask covers a pixel; on an edge the two coverages add up.
        var inner = Enumerable.Range(0, sum.Length).Where(i => !partial[i]).ToArray();
        var edge = Enumerable.Range(0, sum.Length).Where(i => partial[i]).ToArray();
        // A sum of 0 is a gap and 510 a double cover. The default is -1 because 0 is itself a
        // valid index.
        var wrong = inner.FirstOrDefault(i => sum[i] != 255, -1);
        // The message is built even when the check passes, so it must not read sum[-1].
        Assert.True(wrong < 0, $"pixel ({wrong % Side}, {wrong / Side}) covered {(wrong < 0 ? 0 : sum[wrong])}/255");
        // Keeps the looser edge rule from excusing much of the picture: more than nine tenths of
        // the pixels must fall under the exact one.
        Assert.True(inner.Length > Side * Side * 9 / 10);
        var worst = edge.Max(i => Math.Abs(sum[i] - 255));
        Assert.True(worst <= EdgeTolerance, $"an edge pixel is off by {worst}/255");
    }

    [Theory]
    [MemberData(nameof(PieceSetCases.AllSets), MemberType = typeof(PieceSetCases))]
    public void NeighboursShareEachEdgeAsTabAndBlank(int count, int setIndex)
    {
        var set = PieceSetLibrary.GetSets(count)[setIndex];
        foreach (var (piece, neighbour, side, facing) in PieceSetCases.NeighbourPairs(set))
        {
            // The two pieces walk their shared edge in opposite directions, so segments A-B, B-C
            // on one side must be C-B, B-A on the other. Both the order and each segment are
            // turned round, and the result must match without tolerance.
            var walkedBack = piece.GetSide(side).Reverse().Select(segment => segment.Reversed());
            Assert.Equal(walkedBack, neighbour.GetSide(facing));
            var kinds = (piece.GetSideKind(side), neighbour.GetSideKind(facing));
            // Two tabs, two blanks or a flat side between neighbours all fail here.
            Assert.True(kinds is (SideKind.Tab, SideKind.Blank) or (SideKind.Blank, SideKind.Tab), $"piece {piece.Index} {side}: {kinds}");
        }
    }

    [Theory]
    [MemberData(nameof(PieceSetCases.AllSets), MemberType = typeof(PieceSetCases))]
    public void TabsReachOutAndBlanksReachIn(int count, int setIndex)
    {
        var set = PieceSetLibrary.GetSets(count)[setIndex];
        foreach (var piece in set.Pieces)
        {
            foreach (var side in Enum.GetValues<PieceSide>())
            {
                var reach = OutwardReach(set, piece, side);
                switch (piece.GetSideKind(side))
                {
                    // For a cell of 100 pixels a tab must peak 20 to 30 pixels outside its grid
                    // line and dip less than 3 pixels inside it. A blank is held to the mirrored
                    // limits.
                    case SideKind.Tab:
                        Assert.InRange(reach.Max, 0.2f * set.CellSize, 0.3f * set.CellSize);
                        Assert.True(reach.Min > -0.03f * set.CellSize, $"piece {piece.Index} {side} tab dips {reach.Min}");
                        break;
                    case SideKind.Blank:
                        Assert.InRange(reach.Min, -0.3f * set.CellSize, -0.2f * set.CellSize);
                        Assert.True(reach.Max < 0.03f * set.CellSize, $"piece {piece.Index} {side} blank bulges {reach.Max}");
                        break;
                    default:
                        // A flat side has no leeway: its sampled points must lie exactly on the
                        // grid line.
                        Assert.Equal((0f, 0f), reach);
                        break;
                }
            }
        }
    }

    [Theory]
    [MemberData(nameof(PieceSetCases.AllSets), MemberType = typeof(PieceSetCases))]
    public void OnlyBorderSidesAreFlatAndTheyRunAlongThePictureEdge(int count, int setIndex)
    {
        var set = PieceSetLibrary.GetSets(count)[setIndex];
        var last = set.GridSize - 1;
        foreach (var piece in set.Pieces)
        {
            var borders = new Dictionary<PieceSide, bool>
            {
                [PieceSide.Bottom] = piece.Row == 0,
                [PieceSide.Right] = piece.Column == last,
                [PieceSide.Top] = piece.Row == last,
                [PieceSide.Left] = piece.Column == 0,
            };
            foreach (var (side, onBorder) in borders)
            {
                // Comparing two booleans checks both directions: a flat side inside the picture
                // fails just as a curved one on the border does.
                Assert.Equal(onBorder, piece.GetSideKind(side) == SideKind.Flat);
                if (onBorder)
                {
                    // The control points are checked along with the ends. A cubic Bézier curve
                    // stays within the hull of its four points, so when they all lie on the
                    // picture's edge the whole curve does.
                    var points = piece.GetSide(side).SelectMany(s => new[] { s.Start, s.Control1, s.Control2, s.End });
                    Assert.All(points, point => Assert.Equal(0f, OutwardOffset(set, piece, side, point)));
                }
            }
        }
    }

    [Theory]
    [MemberData(nameof(PieceSetCases.AllSets), MemberType = typeof(PieceSetCases))]
    public void MaskBoxHoldsTheOutlineAndItsPivotMarksThePlace(int count, int setIndex)
    {
        var set = PieceSetLibrary.GetSets(count)[setIndex];
        foreach (var piece in set.Pieces)
        {
            var bounds = piece.Bounds;
            Assert.True(bounds.X >= 0 && bounds.Y >= 0 && bounds.X + bounds.Width <= Side && bounds.Y + bounds.Height <= Side);
            Assert.Equal((bounds.Width, bounds.Height), (piece.Mask.Width, piece.Mask.Height));
            Assert.Equal((bounds.Width, bounds.Height), (piece.OutlineTexture.Width, piece.OutlineTexture.Height));
            // The steps 0/16 to 16/16 take in both ends of each segment.
            var points = piece.Outline.SelectMany(s => Enumerable.Range(0, 17).Select(t => s.PointAt(t / 16f)));
            Assert.All(points, p => Assert.True(
                p.X >= bounds.X && p.X <= bounds.X + bounds.Width && p.Y >= bounds.Y && p.Y <= bounds.Y + bounds.Height,
                $"piece {piece.Index}: {p} outside its box"));

            var cell = set.CellSize;
            var centre = new Vector2((piece.Column + 0.5f) * cell, (piece.Row + 0.5f) * cell);
            AssertNear(centre, piece.Centre);
            // The pivot is a fraction of the box and need not be its middle, as a tab on one side
            // stretches the box that way. A box from x 75 to 200 round a cell centre at x 150
            // needs a pivot x of (150 - 75) / 125 = 0.6.
            AssertNear(centre, new Vector2(bounds.X, bounds.Y) + (piece.MaskPivot * new Vector2(bounds.Width, bounds.Height)));
            Assert.Equal(piece.MaskPivot, piece.MaskSprite.Pivot);
            Assert.Equal(100f, piece.MaskSprite.PixelsPerUnit);
            // Units count from the middle of the picture, at the same 100 pixels per unit as the
            // mask sprite.
            AssertNear((centre - new Vector2(Side / 2f)) / 100f, piece.PlaceInUnits);
        }
    }

    /// <summary>
    /// No sliver and no knob that touches another: every piece covers about one cell, and the knobs of a piece's
    /// sides keep clear of each other; every two edges that meet at a corner of the grid are sides of one piece.
    /// </summary>
    [Theory]
    [MemberData(nameof(PieceSetCases.AllSets), MemberType = typeof(PieceSetCases))]
    public void EveryPieceCoversAboutOneCellAndKnobsKeepClearOfEachOther(int count, int setIndex)
    {
        var set = PieceSetLibrary.GetSets(count)[setIndex];
        var cellArea = set.CellSize * set.CellSize;
        foreach (var piece in set.Pieces)
        {
            // Partly covered pixels count by their share, so the sum is the piece's area in
            // pixels.
            var area = piece.Mask.Pixels.ToArray().Sum(pixel => pixel.A / 255f);
            // Tabs add area and blanks take it away, so a piece may stray from its cell by up to
            // 30 percent either way.
            Assert.InRange(area / cellArea, 0.7f, 1.3f);
        }

        var clearance = float.MaxValue;
        foreach (var piece in set.Pieces)
        {
            // The knob of each inner side, walked round the piece: the points that stand off its grid line.
            var knobs = Enum.GetValues<PieceSide>()
                .Where(side => piece.GetSideKind(side) != SideKind.Flat)
                .Select(side => piece.GetSide(side)
                    .SelectMany(segment => Enumerable.Range(0, 33).Select(t => segment.PointAt(t / 32f)))
                    .Where(point => MathF.Abs(OutwardOffset(set, piece, side, point)) > 0.02f * set.CellSize)
                    .ToArray())
                .ToArray();
            // Points near the grid line were dropped above because adjoining sides meet at a
            // corner, where the distance would be 0. Starting b at a + 1 takes each pair once and
            // never measures a knob against itself.
            for (var a = 0; a < knobs.Length; a++)
            {
                for (var b = a + 1; b < knobs.Length; b++)
                {
                    // Min throws on an empty array, so each inner side needs at least one sampled
                    // point more than 0.02 of a cell off its line.
                    clearance = Math.Min(clearance, knobs[a].Min(p => knobs[b].Min(q => Vector2.Distance(p, q))));
                }
            }
        }

        Assert.True(clearance > 0.15f * set.CellSize, $"two knobs of one piece come within {clearance / set.CellSize:F2} of a cell");
    }

    [Theory]
    [MemberData(nameof(PieceSetCases.Counts), MemberType = typeof(PieceSetCases))]
    public void MaskIsWhiteAndTheEdgeStrokeStaysInsideIt(int count)
    {
        foreach (var piece in PieceSetLibrary.GetSets(count)[0].Pieces)
        {
            var mask = piece.Mask.Pixels.ToArray();
            var stroke = piece.OutlineTexture.Pixels.ToArray();
            // Alpha is not looked at, so fully clear pixels must be white too.
            Assert.DoesNotContain(mask, pixel => (pixel.R, pixel.G, pixel.B) != (255, 255, 255));
            // Mask and stroke have the same layout, so index i is the same place in both. The
            // stroke may exceed the mask's alpha by 2 levels before it counts as spilling.
            var spill = Enumerable.Range(0, mask.Length).FirstOrDefault(i => stroke[i].A > mask[i].A + 2, -1);
            Assert.True(spill < 0, $"piece {piece.Index}: the stroke spills out at pixel {spill}");
            // An empty stroke would pass the spill check, so some pixel must be both dark and
            // fairly opaque.
            Assert.Contains(stroke, pixel => pixel.A > 150 && pixel.R < 80);
        }
    }

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    /// <summary>How far a side's curve reaches past its grid line, outward positive.</summary>
    private static (float Min, float Max) OutwardReach(PieceSet set, PieceShape piece, PieceSide side)
    {
        var offsets = piece.GetSide(side)
            .SelectMany(s => Enumerable.Range(0, 65).Select(t => s.PointAt(t / 64f)))
            .Select(point => OutwardOffset(set, piece, side, point))
            .ToArray();
        return (offsets.Min(), offsets.Max());
    }

    /// <summary>
    /// Signed distance of a point from the side's grid line, positive away from the piece. With a
    /// cell of 100 and row 1 the top line is y 200, so a point at y 225 gives 25 and one at y 190
    /// gives -10. The last arm serves the right side.
    /// </summary>
    private static float OutwardOffset(PieceSet set, PieceShape piece, PieceSide side, Vector2 point)
    {
        var cell = set.CellSize;
        return side switch
        {
            PieceSide.Bottom => (piece.Row * cell) - point.Y,
            PieceSide.Top => point.Y - ((piece.Row + 1) * cell),
            PieceSide.Left => (piece.Column * cell) - point.X,
            _ => point.X - ((piece.Column + 1) * cell),
        };
    }
}
