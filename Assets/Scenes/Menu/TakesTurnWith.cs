using System.Numerics;
using PicturePuzzle.Engine;
using PicturePuzzle.Scripts.Settings;
using PicturePuzzle.Scripts.Utility;

namespace PicturePuzzle.Scenes.Menu;

/// <summary>
/// Shows its object only while another one is not shown, so that the two never appear together: the version
/// step's title is the game logo again, and two logos at once read as one jumbled word. The object grows in once
/// the other has shrunk away and goes the moment the other starts to come back.
/// </summary>
public sealed class TakesTurnWith : Component
{
    private const float GrowSeconds = 0.5f;

    /// <summary>The object that has the first turn; it counts as shown while its x scale is above 0 or it is on its way in or out.</summary>
    public SceneObject? Other;

    private Vector3 shownScale;
    private bool shown;

    protected override void OnCreate() => shownScale = Transform.LocalScale;

    protected override void OnStart()
    {
        HiddenByScale.Hide(SceneObject, shownScale.Z);
        OnUpdate();
    }

    protected override void OnUpdate()
    {
        // A tween asked for this frame moves the other only after this update, so a tween counts as shown at once.
        var otherShown = Other is { ActiveInHierarchy: true } && (Other.Transform.LocalScale.X > 0f || Tweens.IsTweening(Other));
        if (otherShown && shown)
        {
            shown = false;
            Tweens.StopAll(SceneObject);
            HiddenByScale.Hide(SceneObject, shownScale.Z);
        }
        else if (!otherShown && !shown)
        {
            shown = true;
            Tweens.ScaleTo(SceneObject, shownScale, GrowSeconds).SetEase(CalmMotion.Springy(Engine)).SetIgnoreTimeScale();
        }
    }
}
