using System.Numerics;

namespace PicturePuzzle.Art.Pieces;

/// <summary>
/// The curve of one shared edge between two pieces: a tab with a neck and a round head, its
/// proportions jittered per edge. Knots live in edge units: u runs along the edge from 0 to 1,
/// v across it, measured in edge lengths towards the left of the walking direction.
/// </summary>
internal sealed class EdgeShape
{
    private readonly Knot[] knots;

    private EdgeShape(Knot[] knots, bool bulgesLeft)
    {
        this.knots = knots;
        BulgesLeft = bulgesLeft;
    }

    /// <summary>True when the knob lies to the left of the edge walked from its start to its end.</summary>
    public bool BulgesLeft { get; }

    public static EdgeShape Random(PieceRandom random)
    {
        var bulgesLeft = random.NextBool();
        var size = random.Range(0.92f, 1.06f);
        var centre = random.Around(0.5f, 0.05f);
        var neckHeight = random.Around(0.075f, 0.015f) * size;
        var headHeight = random.Around(0.16f, 0.012f) * size;
        var top = random.Around(0.265f, 0.015f) * size;
        var lean = random.Around(0, 0.1f);

        Knot Shoulder(float sign) => new(
            new Vector2(centre + (sign * random.Around(0.2f, 0.015f)), random.Around(-0.012f, 0.012f)),
            Direction(random.Around(0, 0.08f)));

        var leftShoulder = Shoulder(-1);
        var rightShoulder = Shoulder(1);
        var leftNeck = random.Around(0.068f, 0.008f) * size;
        var rightNeck = random.Around(0.068f, 0.008f) * size;
        var leftHead = random.Around(0.135f, 0.01f) * size;
        var rightHead = random.Around(0.135f, 0.01f) * size;
        var tilt = random.Around(0, 0.02f);

        var shape = new[]
        {
            new Knot(Vector2.Zero, Direction(random.Around(0, 0.06f))),
            leftShoulder,
            new Knot(new Vector2(centre - leftNeck, neckHeight), Direction((MathF.PI / 2) + lean)),
            new Knot(new Vector2(centre - leftHead + (lean * 0.03f), headHeight), Direction(MathF.PI / 2)),
            new Knot(new Vector2(centre + tilt, top), Direction(random.Around(0, 0.12f))),
            new Knot(new Vector2(centre + rightHead + (lean * 0.03f), headHeight), Direction(-MathF.PI / 2)),
            new Knot(new Vector2(centre + rightNeck, neckHeight), Direction((-MathF.PI / 2) + lean)),
            rightShoulder,
            new Knot(Vector2.UnitX, Direction(random.Around(0, 0.06f))),
        };
        return new EdgeShape(shape, bulgesLeft);
    }

    /// <summary>A straight border edge.</summary>
    public static IReadOnlyList<CubicSegment> Straight(Vector2 start, Vector2 end) =>
        [new CubicSegment(start, Vector2.Lerp(start, end, 1f / 3), Vector2.Lerp(start, end, 2f / 3), end)];

    /// <summary>The edge laid from <paramref name="start"/> to <paramref name="end"/> in picture pixels.</summary>
    public IReadOnlyList<CubicSegment> Between(Vector2 start, Vector2 end)
    {
        var along = end - start;
        var across = new Vector2(-along.Y, along.X) * (BulgesLeft ? 1 : -1);
        Vector2 Place(Vector2 local) => start + (local.X * along) + (local.Y * across);

        var segments = new CubicSegment[knots.Length - 1];
        for (var i = 0; i < segments.Length; i++)
        {
            var from = knots[i];
            var to = knots[i + 1];
            var chord = to.Point - from.Point;
            // Quarter turns get the circle handle (0.55), straight runs a gentler one.
            var turn = MathF.Abs((from.Direction.X * to.Direction.Y) - (from.Direction.Y * to.Direction.X));
            var handle = 0.4f + (0.15f * turn);
            var outLength = handle * MathF.Abs(Vector2.Dot(chord, from.Direction));
            var inLength = handle * MathF.Abs(Vector2.Dot(chord, to.Direction));
            segments[i] = new CubicSegment(
                Place(from.Point),
                Place(from.Point + (from.Direction * outLength)),
                Place(to.Point - (to.Direction * inLength)),
                Place(to.Point));
        }

        // Shared corners must be exact, whatever rounding the mapping did.
        segments[0] = segments[0] with { Start = start };
        segments[^1] = segments[^1] with { End = end };
        return segments;
    }

    private static Vector2 Direction(float angle) => new(MathF.Cos(angle), MathF.Sin(angle));

    private readonly record struct Knot(Vector2 Point, Vector2 Direction);
}
