using System.Numerics;
using PicturePuzzle.Engine;
using PicturePuzzle.Scripts.Settings;

namespace PicturePuzzle.Scenes.Menu;

/// <summary>
/// The difficulty buttons the step shows: those of the piece counts the profile in play is offered, side by side
/// in the middle. The others stay hidden. Worked out again whenever the menu changes step, so a profile chosen on
/// the play screen has its own counts by the time its difficulty step opens.
/// </summary>
public sealed class OfferedDifficulties : Component
{
    public mainMenu? Menu;

    /// <summary>Every difficulty button, with its piece count.</summary>
    public SceneObject[] Buttons = [];

    public int[] Counts = [];

    /// <summary>The chosen level's card, which grows with the first button on show.</summary>
    public ChosenLevelCard? Card;

    public float Spacing;
    public float Y;

    private int step = -1;

    protected override void OnStart() => Offer();

    protected override void OnUpdate()
    {
        if (mainMenu.menuIndex != step)
        {
            Offer();
        }
    }

    private void Offer()
    {
        step = mainMenu.menuIndex;
        var offered = PlaySettings.Of(Engine).OfferedPieceCounts;
        var shown = Buttons.Where((_, i) => offered.Contains(Counts[i])).ToArray();
        if (shown.Length == 0 || Menu == null || shown.SequenceEqual(Menu.diffcultyButtons))
        {
            return;
        }

        Menu.diffcultyButtons = shown;
        for (var i = 0; i < shown.Length; i++)
        {
            shown[i].Transform.LocalPosition = new Vector3((i - ((shown.Length - 1) / 2f)) * Spacing, Y, 0);
        }

        if (Card != null)
        {
            Card.Follow = shown[0];
        }
    }
}
