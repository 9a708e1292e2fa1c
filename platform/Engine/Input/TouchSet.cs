using System.Runtime.CompilerServices;

namespace PicturePuzzle.Engine;

/// <summary>The fingers on the screen in one frame, kept without allocating; fingers beyond the capacity are left out.</summary>
public struct TouchSet : IEquatable<TouchSet>
{
    /// <summary>The most fingers a frame holds.</summary>
    public const int Capacity = 10;

    private Points points;

    /// <summary>How many fingers are down.</summary>
    public int Count { get; private set; }

    /// <summary>The finger at the index, from 0 to <see cref="Count"/> − 1.</summary>
    public readonly TouchPoint this[int index]
    {
        get
        {
            ArgumentOutOfRangeException.ThrowIfNegative(index);
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, Count);
            return points[index];
        }
    }

    /// <summary>Adds a finger; false when the set is full.</summary>
    public bool Add(TouchPoint touch)
    {
        if (Count == Capacity)
        {
            return false;
        }

        points[Count++] = touch;
        return true;
    }

    /// <summary>Whether a finger with the id is down.</summary>
    public readonly bool Contains(int id) => IndexOf(id) >= 0;

    /// <summary>The index of the finger with the id, or −1.</summary>
    public readonly int IndexOf(int id)
    {
        for (var i = 0; i < Count; i++)
        {
            if (points[i].Id == id)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>The same fingers in the same order.</summary>
    public readonly bool Equals(TouchSet other)
    {
        if (Count != other.Count)
        {
            return false;
        }

        for (var i = 0; i < Count; i++)
        {
            if (points[i] != other.points[i])
            {
                return false;
            }
        }

        return true;
    }

    /// <inheritdoc/>
    public override readonly bool Equals(object? obj) => obj is TouchSet other && Equals(other);

    /// <inheritdoc/>
    public override readonly int GetHashCode() => Count == 0 ? 0 : HashCode.Combine(Count, points[0]);

    /// <summary>Whether two sets hold the same fingers in the same order.</summary>
    public static bool operator ==(TouchSet left, TouchSet right) => left.Equals(right);

    /// <summary>Whether two sets differ.</summary>
    public static bool operator !=(TouchSet left, TouchSet right) => !left.Equals(right);

    [InlineArray(Capacity)]
    private struct Points
    {
        private TouchPoint first;
    }
}
