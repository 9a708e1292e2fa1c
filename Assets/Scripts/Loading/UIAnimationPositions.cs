using PicturePuzzle.Engine;
using PicturePuzzle.Scripts.Naming;

/// <summary>Where a logo letter of the loading screen rests while the screen is open and while it is closed.</summary>
[PinnedName(PinnedBy.Design)]
public class UIAnimationPositions : Component
{
    public Transform startPos = null!;
    public Transform finalPos = null!;
}
