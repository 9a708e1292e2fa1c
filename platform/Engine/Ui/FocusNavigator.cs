using System.Numerics;
using System.Runtime.InteropServices;

namespace PicturePuzzle.Engine;

/// <summary>Where the focus goes: reading order for Tab, the nearest target in a direction for the arrows.</summary>
public static class FocusNavigator
{
    // tan 30°: how far off the row a left or right move may look.
    private const float MaxSidewaysSlope = 0.58f;

    // Cached, so that sorting allocates nothing.
    private static readonly Comparison<FocusTarget> TopFirst = (a, b) => b.Centre.Y.CompareTo(a.Centre.Y);
    private static readonly Comparison<FocusTarget> ReadingOrder = CompareReading;

    /// <summary>
    /// Sorts targets into reading order: rows from the top, each from the left. A target joins the row above
    /// when its centre lies within half the smaller height of that row's first target.
    /// </summary>
    public static void SortReadingOrder(List<FocusTarget> targets)
    {
        ArgumentNullException.ThrowIfNull(targets);
        var span = CollectionsMarshal.AsSpan(targets);
        span.Sort(TopFirst);
        var row = 0;
        var rowStart = 0;
        for (var i = 0; i < span.Length; i++)
        {
            var first = span[rowStart];
            var reach = Math.Max(Math.Min(first.Size.Y, span[i].Size.Y) / 2f, 0.01f);
            if (first.Centre.Y - span[i].Centre.Y > reach)
            {
                row++;
                rowStart = i;
            }

            span[i].Row = row;
        }

        span.Sort(ReadingOrder);
    }

    /// <summary>
    /// The index a command moves the focus to from the target at <paramref name="from"/> (−1 for none) in a
    /// list in reading order; −1 when nothing lies that way. Next and Previous wrap around; left and right
    /// look no more than 30 degrees off the row.
    /// </summary>
    public static int Move(List<FocusTarget> targets, int from, NavigationCommand command)
    {
        ArgumentNullException.ThrowIfNull(targets);
        var count = targets.Count;
        if (count == 0)
        {
            return -1;
        }

        if (from < 0 || from >= count)
        {
            return command == NavigationCommand.Previous ? count - 1 : 0;
        }

        return command switch
        {
            NavigationCommand.Next => (from + 1) % count,
            NavigationCommand.Previous => (from + count - 1) % count,
            NavigationCommand.Up => Nearest(targets, from, Vector2.UnitY),
            NavigationCommand.Down => Nearest(targets, from, -Vector2.UnitY),
            NavigationCommand.Left => Nearest(targets, from, -Vector2.UnitX),
            NavigationCommand.Right => Nearest(targets, from, Vector2.UnitX),
            _ => from,
        };
    }

    /// <summary>The index of the target nearest to a point, or −1 for an empty list.</summary>
    public static int NearestTo(List<FocusTarget> targets, Vector2 point)
    {
        ArgumentNullException.ThrowIfNull(targets);
        var best = -1;
        var bestDistance = float.MaxValue;
        for (var i = 0; i < targets.Count; i++)
        {
            var distance = Vector2.DistanceSquared(targets[i].Centre, point);
            if (distance < bestDistance)
            {
                best = i;
                bestDistance = distance;
            }
        }

        return best;
    }

    // Straight on counts for more than off to the side, so a grid moves one cell at a time. A target counts
    // as lying that way once its centre is past the edge of the one the focus is on, so a row that sits a
    // little unevenly is still one row. Left and right look no more than 30 degrees off the row, so they
    // never climb to a corner button; up and down reach anything above or below.
    private static int Nearest(List<FocusTarget> targets, int from, Vector2 direction)
    {
        var sideways = direction.Y == 0;
        var origin = targets[from].Centre;
        var edge = MathF.Abs(Vector2.Dot(targets[from].Size, direction)) / 2f;
        var best = -1;
        var bestScore = float.MaxValue;
        for (var i = 0; i < targets.Count; i++)
        {
            var offset = targets[i].Centre - origin;
            var along = Vector2.Dot(offset, direction);
            var across = MathF.Abs((offset.X * direction.Y) - (offset.Y * direction.X));
            if (i == from || along <= edge || (sideways && across > along * MaxSidewaysSlope))
            {
                continue;
            }

            var score = along + (2f * across);
            if (score < bestScore)
            {
                best = i;
                bestScore = score;
            }
        }

        return best;
    }

    private static int CompareReading(FocusTarget a, FocusTarget b)
    {
        var row = a.Row.CompareTo(b.Row);
        return row != 0 ? row : a.Centre.X.CompareTo(b.Centre.X);
    }
}
