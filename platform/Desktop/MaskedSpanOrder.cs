using System.Numerics;

namespace PicturePuzzle.Desktop;

/// <summary>
/// Orders the quads from a frame's first masked quad to its last. Where it changes no pixel, the masked
/// quads go first and the plain quads between them (the pieces' outlines) after them, so that the mask
/// shader draws masked quads only and the plain ones take the cheaper default shader: a masked quad may
/// move before a plain one only if their boxes do not meet. Where a masked quad meets an earlier plain
/// one, a new group begins; when more than <see cref="MaxGroups"/> groups would be needed (pieces lying
/// against each other on the board), the span keeps its order and is drawn in one pass that does both.
/// </summary>
internal sealed class MaskedSpanOrder
{
    /// <summary>Two batches a group: beyond this many, one combined batch costs less.</summary>
    public const int MaxGroups = 2;

    private readonly List<PlannedQuad> waiting = new(64);

    /// <summary>Gives every quad of the span its pass and, where allowed, its new place.</summary>
    public void Arrange(Span<PlannedQuad> span)
    {
        Span<int> ends = stackalloc int[MaxGroups];
        var groups = GroupEnds(span, ends);
        if (groups > MaxGroups)
        {
            foreach (ref var quad in span)
            {
                quad.Pass = DrawPass.MaskingWithPlain;
            }

            return;
        }

        var groupStart = 0;
        foreach (var end in ends[..groups])
        {
            MaskedFirst(span[groupStart..end]);
            groupStart = end;
        }
    }

    /// <summary>
    /// Where each group ends (exclusive) and how many there are; past <paramref name="ends"/>'s length it
    /// stops looking and answers one more than that.
    /// </summary>
    private static int GroupEnds(ReadOnlySpan<PlannedQuad> span, Span<int> ends)
    {
        var groups = 0;
        var groupStart = 0;
        for (var i = 1; i < span.Length; i++)
        {
            if (StartsGroup(span, groupStart, i))
            {
                if (groups == ends.Length - 1)
                {
                    return ends.Length + 1;
                }

                ends[groups++] = i;
                groupStart = i;
            }
        }

        ends[groups++] = span.Length;
        return groups;
    }

    /// <summary>A masked quad that meets a plain quad of the group so far cannot be drawn before it.</summary>
    private static bool StartsGroup(ReadOnlySpan<PlannedQuad> span, int groupStart, int i)
    {
        if (!span[i].Masked)
        {
            return false;
        }

        var (min, max) = Box(span[i]);
        for (var j = groupStart; j < i; j++)
        {
            if (!span[j].Masked)
            {
                var (otherMin, otherMax) = Box(span[j]);
                if (min.X <= otherMax.X && otherMin.X <= max.X && min.Y <= otherMax.Y && otherMin.Y <= max.Y)
                {
                    return true;
                }
            }
        }

        return false;
    }

    // A stable partition: masked quads in their order, then plain quads in theirs.
    private void MaskedFirst(Span<PlannedQuad> group)
    {
        waiting.Clear();
        var next = 0;
        foreach (var quad in group)
        {
            if (quad.Masked)
            {
                group[next++] = quad with { Pass = DrawPass.Masking };
            }
            else
            {
                waiting.Add(quad with { Pass = DrawPass.Plain });
            }
        }

        foreach (var quad in waiting)
        {
            group[next++] = quad;
        }
    }

    private static (Vector2 Min, Vector2 Max) Box(in PlannedQuad quad)
    {
        var min = Vector2.Min(Vector2.Min(quad.BottomLeft.Position, quad.BottomRight.Position), Vector2.Min(quad.TopRight.Position, quad.TopLeft.Position));
        var max = Vector2.Max(Vector2.Max(quad.BottomLeft.Position, quad.BottomRight.Position), Vector2.Max(quad.TopRight.Position, quad.TopLeft.Position));
        return (min, max);
    }
}
