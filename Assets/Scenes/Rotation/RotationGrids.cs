using System.Numerics;
using PicturePuzzle.Engine;
using PicturePuzzle.Scripts.Progress;

namespace PicturePuzzle.Scenes.Rotation;

/// <summary>
/// The grids of tiles, one per piece count. Tile k of an n × n grid sits in column k div n from the left and
/// row k mod n from the bottom, as the board deals its cut sprites. The four small grids are always there; of
/// the larger ones, only the grid of the chosen count is built, the others being many tiles that never show.
/// </summary>
public static class RotationGrids
{
    private const int SmallGrids = 4;

    /// <summary>The parents of the grids of every piece count, smallest first; null for a larger count not chosen.</summary>
    public static SceneObject?[] Build(GameEngine engine, SceneObject board, int chosenCount)
    {
        ArgumentNullException.ThrowIfNull(engine);
        return [.. PuzzleTable.PieceCounts.Select((count, i) => i < SmallGrids || count == chosenCount ? BuildGrid(engine, board, PuzzleTable.GridSide(count)) : null)];
    }

    private static SceneObject BuildGrid(GameEngine engine, SceneObject board, int n)
    {
        var parent = engine.CreateObject($"Grid {n * n}", board);
        parent.Transform.LocalScale = new Vector3(RotationLayout.GridScale, RotationLayout.GridScale, 1f);
        var side = 10.24f / n;
        for (var p = 0; p < n; p++)
        {
            for (var q = 0; q < n; q++)
            {
                var centre = new Vector3(((p + 0.5f) * side) - 5.12f, ((q + 0.5f) * side) - 5.12f, 0);
                SceneKit.CreateSprite(engine, $"Tile {(p * n) + q}", null, centre, parent: parent);
            }
        }

        return parent;
    }
}
