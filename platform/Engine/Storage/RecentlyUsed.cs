namespace PicturePuzzle.Engine;

/// <summary>
/// A cache that keeps only the entries used most recently: adding one past its capacity lets go of the
/// entry used longest ago. Safe to use from several threads.
/// </summary>
/// <typeparam name="TKey">What an entry is found by.</typeparam>
/// <typeparam name="TValue">What it holds.</typeparam>
public sealed class RecentlyUsed<TKey, TValue>
    where TKey : notnull
{
    private readonly Dictionary<TKey, LinkedListNode<(TKey Key, TValue Value)>> entries;
    private readonly LinkedList<(TKey Key, TValue Value)> order = new();

    /// <summary>A cache of at most <paramref name="capacity"/> entries.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The capacity is not positive.</exception>
    public RecentlyUsed(int capacity, IEqualityComparer<TKey>? comparer = null)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(capacity);
        Capacity = capacity;
        entries = new Dictionary<TKey, LinkedListNode<(TKey Key, TValue Value)>>(comparer);
    }

    /// <summary>How many entries it keeps at most.</summary>
    public int Capacity { get; }

    /// <summary>The entry under the key, which counts as its use; or the one <paramref name="make"/> makes, added as the most recent.</summary>
    public TValue GetOrAdd(TKey key, Func<TKey, TValue> make)
    {
        ArgumentNullException.ThrowIfNull(make);
        lock (order)
        {
            if (TryGet(key, out var known))
            {
                return known;
            }
        }

        // Made outside the lock, so a slow entry holds up no other; should two threads make the same one, the first kept wins.
        var made = make(key);
        lock (order)
        {
            if (TryGet(key, out var known))
            {
                return known;
            }

            entries.Add(key, order.AddFirst((key, made)));
            while (entries.Count > Capacity)
            {
                entries.Remove(order.Last!.Value.Key);
                order.RemoveLast();
            }

            return made;
        }
    }

    /// <summary>Lets go of the entry under the key, if one is kept.</summary>
    public void Remove(TKey key)
    {
        lock (order)
        {
            if (entries.Remove(key, out var node))
            {
                order.Remove(node);
            }
        }
    }

    /// <summary>Whether an entry under the key is kept, without counting as its use.</summary>
    public bool Contains(TKey key)
    {
        lock (order)
        {
            return entries.ContainsKey(key);
        }
    }

    private bool TryGet(TKey key, out TValue value)
    {
        if (entries.TryGetValue(key, out var node))
        {
            order.Remove(node);
            order.AddFirst(node);
            value = node.Value.Value;
            return true;
        }

        value = default!;
        return false;
    }
}
