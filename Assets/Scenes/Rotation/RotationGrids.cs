using System.Numerics;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Scenes.Rotation;

/// <summary>
/// The four grids of tiles, one per piece count. Tile k of an n × n grid sits in column k div n from the
/// left and row k mod n from the bottom, as the board deals its cut sprites.
/// </summary>
public static class RotationGrids
{
    /// <summary>The parents of the 2 × 2, 3 × 3, 4 × 4 and 5 × 5 grids, in that order.</summary>
    public static SceneObject[] Build(GameEngine engine, SceneObject board)
    {
        ArgumentNullException.ThrowIfNull(engine);
        return [.. new[] { 2, 3, 4, 5 }.Select(n => BuildGrid(engine, board, n))];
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
