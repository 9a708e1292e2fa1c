namespace PicturePuzzle.Scripts.Tray;

/// <summary>
/// The drag component of the cutting tray board. It drags, snaps and refills like the tray's own, on the
/// board its scene links to it, from the first frame.
/// </summary>
public class fingerTrackerOG : fingerTracker
{
    public imageSlicerOG? board;

    protected override void OnStart()
    {
        base.OnStart();
        if (board != null)
        {
            UseBoard(board);
        }
    }
}
