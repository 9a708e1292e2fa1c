namespace PicturePuzzle.Engine;

/// <summary>Back to front: world before user interface, then sorting order, then sequence.</summary>
internal static class DrawOrder
{
    public static readonly Comparison<DrawCommand> Comparison = Compare;

    private static int Compare(DrawCommand x, DrawCommand y)
    {
        if (x.IsUi != y.IsUi)
        {
            return x.IsUi ? 1 : -1;
        }

        var order = x.SortingOrder.CompareTo(y.SortingOrder);
        return order != 0 ? order : x.Sequence.CompareTo(y.Sequence);
    }
}
