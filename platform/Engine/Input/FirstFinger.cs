using System.Numerics;

namespace PicturePuzzle.Engine;

/// <summary>
/// Makes one finger of many the primary pointer: the first finger to land while none owns it. Fingers
/// that were down while another one owned the pointer never take it over, so a second finger can neither
/// move nor drop what the first one carries, and the pointer does not jump when the owner lifts.
/// </summary>
internal sealed class FirstFinger
{
    private TouchSet previous;
    private int ownerId;

    /// <summary>Whether a finger owns the pointer.</summary>
    public bool Owned { get; private set; }

    /// <summary>Where the owner is, or where it lifted.</summary>
    public Vector2 Position { get; private set; }

    /// <summary>Takes the fingers of the next frame; tells whether the owner landed or lifted in it.</summary>
    public void Next(in TouchSet now, out bool wentDown, out bool wentUp)
    {
        wentDown = false;
        wentUp = false;
        if (Owned)
        {
            var index = now.IndexOf(ownerId);
            if (index >= 0)
            {
                Position = now[index].Position;
            }
            else
            {
                Owned = false;
                wentUp = true;
            }
        }
        else
        {
            for (var i = 0; i < now.Count; i++)
            {
                if (!previous.Contains(now[i].Id))
                {
                    Owned = true;
                    ownerId = now[i].Id;
                    Position = now[i].Position;
                    wentDown = true;
                    break;
                }
            }
        }

        previous = now;
    }
}
