namespace PicturePuzzle.Engine;

/// <summary>Back to front: world before user interface, then sorting order, then sequence.</summary>
internal sealed class DrawOrder : IComparer<DrawCommand>
{
    public static readonly DrawOrder Instance = new();

    /// <summary>Sorting through an <see cref="IComparer{T}"/> makes a new delegate every call; this one is made once.</summary>
    public static readonly Comparison<DrawCommand> Comparison = Instance.Compare;

    public int Compare(DrawCommand x, DrawCommand y)
    {
        if (x.IsUi != y.IsUi)
        {
            return x.IsUi ? 1 : -1;
        }

        var order = x.SortingOrder.CompareTo(y.SortingOrder);
        return order != 0 ? order : x.Sequence.CompareTo(y.Sequence);
    }
}
