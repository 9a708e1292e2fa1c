namespace PicturePuzzle.Engine;

/// <summary>The listeners of a button's click, called in the order they were added.</summary>
public sealed class ClickEvent
{
    private readonly List<Action> listeners = [];

    /// <summary>How many listeners a click calls.</summary>
    public int ListenerCount => listeners.Count;

    /// <summary>Adds the listener after the others; adding one twice calls it twice.</summary>
    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listeners.Add(listener);
    }

    /// <summary>Calls the listeners present when the click happens, in order.</summary>
    public void Invoke()
    {
        // A listener may add listeners or load a scene; the ones present at the click run.
        var count = listeners.Count;
        for (var i = 0; i < count && i < listeners.Count; i++)
        {
            listeners[i]();
        }
    }
}
