using System.Runtime.CompilerServices;

namespace PicturePuzzle.Scripts.Progress;

/// <summary>
/// The fields of a list that reach the save file but have no public access: the backing array
/// (its length is the capacity, and empty lists share one) and the change counter.
/// </summary>
internal static class ListInternals<T>
{
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_items")]
    public static extern ref T[] Items(List<T> list);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_version")]
    public static extern ref int Version(List<T> list);
}
