using System.Numerics;
using PicturePuzzle.Engine;
using PicturePuzzle.Scripts.Menu;
using PicturePuzzle.Scripts.Settings;
using PicturePuzzle.Scripts.Utility;

namespace PicturePuzzle.Scenes.Menu;

/// <summary>
/// The difficulty step's two rows: the four counts of today, and the larger ones for older children, reached with
/// the page arrow the character pages use, a way a child knows without reading. Each time the level step opens
/// it lays out the counts the settings offer, opens on the row of the count played last, and hands the menu that
/// row's buttons to show and hide with the step; the arrows turn the step over to the other row and back.
/// </summary>
public sealed class DifficultyRows : Component
{
    /// <summary>How long the buttons of a row that has just turned up wait before they take a press.</summary>
    public const float SettleSeconds = MenuStepGate.SettleSeconds;

    public mainMenu? Menu;

    /// <summary>Shown and hidden with the step, whichever row is on show: what the chosen level's card follows.</summary>
    public SceneObject? Step;

    /// <summary>The buttons of today's counts (4 to 25) and of the larger ones, in count order, with their counts.</summary>
    public (int Pieces, SceneObject Button)[] Smaller = [];

    public (int Pieces, SceneObject Button)[] Larger = [];

    /// <summary>The arrow to the larger counts, on the right, and the one back, on the left.</summary>
    public SceneObject? More;

    public SceneObject? Fewer;

    private int step = -1;
    private SceneObject[] smallerRow = [];
    private SceneObject[] largerRow = [];
    private double turnedAt = double.NegativeInfinity;

    /// <summary>Whether the larger counts are on show (or will be, when the step opens).</summary>
    public bool OnLarger { get; private set; }

    /// <summary>The click action of a button of a row, which waits a moment after the row has turned up.</summary>
    public Action Guard(Action onClick) => () =>
    {
        if (Time.RealNow - turnedAt >= SettleSeconds)
        {
            onClick();
        }
    };

    /// <summary>Bound to the arrow on the right: the larger counts.</summary>
    public void ShowLarger() => Turn(toLarger: true);

    /// <summary>Bound to the arrow on the left: back to today's counts.</summary>
    public void ShowSmaller() => Turn(toLarger: false);

    protected override void OnUpdate()
    {
        if (mainMenu.menuIndex == step)
        {
            return;
        }

        step = mainMenu.menuIndex;
        if (step == MenuStep.Level)
        {
            Arrange();
        }
    }

    /// <summary>Lays the offered counts out, centred in their rows, and picks the row the step opens on.</summary>
    private void Arrange()
    {
        var offered = PlaySettings.Of(Engine).OfferedPieceCounts;
        var smaller = Lay(Smaller, offered);
        var larger = Lay(Larger, offered);
        OnLarger = larger.Count > 0 && (smaller.Count == 0 || Larger.Any(entry => entry.Pieces == mainMenu.difficultyLevel && offered.Contains(entry.Pieces)));
        smallerRow = [.. smaller, .. larger.Count > 0 && More != null ? [More] : Array.Empty<SceneObject>()];
        largerRow = [.. larger, .. smaller.Count > 0 && Fewer != null ? [Fewer] : Array.Empty<SceneObject>()];
        if (Menu != null)
        {
            Menu.diffcultyButtons = Row(OnLarger);
        }
    }

    private void Turn(bool toLarger)
    {
        if (Menu == null || toLarger == OnLarger || mainMenu.menuIndex != MenuStep.Difficulty)
        {
            return;
        }

        soundMusic.Find(Engine)?.clickSound();
        foreach (var button in Row(OnLarger))
        {
            if (button != Step)
            {
                HiddenByScale.ShrinkAway(Tweens, button, 0.5f, Ease.Linear);
            }
        }

        OnLarger = toLarger;
        Menu.diffcultyButtons = Row(OnLarger);
        foreach (var button in Menu.diffcultyButtons)
        {
            if (button != Step)
            {
                HiddenByScale.GrowToShownSize(Tweens, button, 1f, Ease.Spring);
            }
        }

        turnedAt = Time.RealNow;
        Engine.Focus.Focus(Menu.diffcultyButtons[0]);
    }

    // The row's buttons first, so that the first is the step's first focus, then the object the card follows.
    private SceneObject[] Row(bool larger) => [.. larger ? largerRow : smallerRow, .. Step != null ? [Step] : Array.Empty<SceneObject>()];

    private static List<SceneObject> Lay((int Pieces, SceneObject Button)[] row, IReadOnlyList<int> offered)
    {
        var shown = row.Where(entry => offered.Contains(entry.Pieces)).Select(entry => entry.Button).ToList();
        for (var i = 0; i < shown.Count; i++)
        {
            var position = shown[i].Transform.LocalPosition;
            shown[i].Transform.LocalPosition = position with { X = (i - ((shown.Count - 1) / 2f)) * MenuLayout.DifficultySpacing };
        }

        return shown;
    }
}
