using System.Numerics;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Art.Pieces;

/// <summary>Cuts a piece set from a seed; the same count and seed always give the same pieces.</summary>
public static class PieceSetFactory
{
    public static PieceSet Create(int pieceCount, int seed)
    {
        var n = PieceSet.GridSizeOf(pieceCount);
        var random = new PieceRandom(seed);
        // rows[line][column]: the edge on horizontal grid line `line` (1 .. n−1), walked left to right.
        var rows = EdgeGrid(n, random);
        // columns[line][row]: the edge on vertical grid line `line`, walked bottom to top.
        var columns = EdgeGrid(n, random);
        var rowCurves = Lay(rows, n, (line, cell) => (Corner(n, cell, line), Corner(n, cell + 1, line)));
        var columnCurves = Lay(columns, n, (line, cell) => (Corner(n, line, cell), Corner(n, line, cell + 1)));
        var rowRuns = FlattenAll(rowCurves);
        var columnRuns = FlattenAll(columnCurves);

        var count = n * n;
        var made = new (IReadOnlyList<CubicSegment>[] Sides, SideKind[] Kinds, Vector2 Centre, PieceArt Art)[count];
        Parallel.For(0, count, index =>
        {
            var column = index % n;
            var row = index / n;
            // A row edge bulging left (up) pokes into the piece above it; a column edge walked
            // upwards bulges left into the piece on its left.
            IReadOnlyList<CubicSegment>[] sides =
            [
                rowCurves[row][column],
                columnCurves[column + 1][row],
                Reverse(rowCurves[row + 1][column]),
                Reverse(columnCurves[column][row]),
            ];
            SideKind[] kinds =
            [
                KindOf(rows[row][column], tabWhenBulgingLeft: false),
                KindOf(columns[column + 1][row], tabWhenBulgingLeft: false),
                KindOf(rows[row + 1][column], tabWhenBulgingLeft: true),
                KindOf(columns[column][row], tabWhenBulgingLeft: true),
            ];

            var centre = (Corner(n, column, row) + Corner(n, column + 1, row + 1)) / 2;
            // The polygon drops each side's first point: it is the previous side's last.
            Vector2[][] runs =
            [
                rowRuns[row][column],
                columnRuns[column + 1][row],
                [.. rowRuns[row + 1][column].Reverse()],
                [.. columnRuns[column][row].Reverse()],
            ];
            var polygon = runs.SelectMany(run => run.Skip(1)).ToArray();
            made[index] = (sides, kinds, centre, PieceArtPainter.Paint(polygon, $"pieces {pieceCount}-{seed} #{index}"));
        });

        // A fine set's atlas is laid out now, from the boxes alone, and painted on its first use.
        Texture? atlas = null;
        PixelRect[] cells = [];
        if (PieceSet.IsFineGrid(n))
        {
            (cells, var width, var height) = PieceAtlas.Pack([.. made.Select(piece => piece.Art.Bounds)]);
            atlas = PieceAtlas.Create($"pieces {pieceCount}-{seed}", width, height, [.. made.Select((piece, i) => (piece.Art, cells[i]))]);
        }

        var pieces = new PieceShape[count];
        for (var index = 0; index < count; index++)
        {
            var (sides, kinds, centre, art) = made[index];
            pieces[index] = new PieceShape(index, count, index % n, index / n, centre, sides, kinds, art, atlas == null ? null : (atlas, cells[index]));
        }

        return new PieceSet(n, seed, pieces, atlas);
    }

    private static Vector2 Corner(int n, int column, int row) =>
        new(column * PieceSet.PictureSize / (float)n, row * PieceSet.PictureSize / (float)n);

    private static EdgeShape?[][] EdgeGrid(int n, PieceRandom random)
    {
        // Line 0 and line n are the picture border and stay flat.
        var grid = new EdgeShape?[n + 1][];
        for (var line = 0; line <= n; line++)
        {
            grid[line] = new EdgeShape?[n];
            if (line == 0 || line == n)
            {
                continue;
            }

            for (var cell = 0; cell < n; cell++)
            {
                grid[line][cell] = EdgeShape.Random(random);
            }
        }

        return grid;
    }

    private static IReadOnlyList<CubicSegment>[][] Lay(EdgeShape?[][] grid, int n, Func<int, int, (Vector2 Start, Vector2 End)> ends)
    {
        // Each inner edge is laid once, so both pieces beside it walk the very same curve.
        var curves = new IReadOnlyList<CubicSegment>[n + 1][];
        for (var line = 0; line <= n; line++)
        {
            curves[line] = new IReadOnlyList<CubicSegment>[n];
            for (var cell = 0; cell < n; cell++)
            {
                var (start, end) = ends(line, cell);
                curves[line][cell] = grid[line][cell]?.Between(start, end) ?? EdgeShape.Straight(start, end);
            }
        }

        return curves;
    }

    private static Vector2[][][] FlattenAll(IReadOnlyList<CubicSegment>[][] curves) =>
        [.. curves.Select(line => line.Select(CurveFlattener.Flatten).ToArray())];

    private static SideKind KindOf(EdgeShape? edge, bool tabWhenBulgingLeft) =>
        edge is null ? SideKind.Flat : edge.BulgesLeft == tabWhenBulgingLeft ? SideKind.Tab : SideKind.Blank;

    private static CubicSegment[] Reverse(IReadOnlyList<CubicSegment> curve) => [.. curve.Reverse().Select(segment => segment.Reversed())];
}
