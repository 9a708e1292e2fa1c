using PicturePuzzle.Engine;

namespace PicturePuzzle.Scenes.Menu;

/// <summary>
/// Lets the buttons of a menu step take presses only while their step is on show and has been for a moment.
/// A quick second tap then neither repeats a choice on a button that is still shrinking away nor lands on a
/// button of the next step that has just appeared under the finger.
/// </summary>
public sealed class MenuStepGate : Component
{
    /// <summary>Longer than a double tap, shorter than a deliberate look-and-tap at the new step.</summary>
    public const float SettleSeconds = 0.3f;

    private int step = -1;
    private double stepShownAt;

    /// <summary>The click action of a button that belongs to the given step.</summary>
    public Action Guard(int buttonStep, Action onClick) => () =>
    {
        if (Accepts(buttonStep))
        {
            onClick();
        }
    };

    protected override void OnUpdate() => FollowStep();

    private bool Accepts(int buttonStep)
    {
        FollowStep();
        return buttonStep == mainMenu.menuIndex && Time.RealNow - stepShownAt >= SettleSeconds;
    }

    private void FollowStep()
    {
        if (mainMenu.menuIndex != step)
        {
            step = mainMenu.menuIndex;
            stepShownAt = Time.RealNow;
        }
    }
}
