namespace PicturePuzzle.Engine;

/// <summary>Plays the clip bound to a named trigger when the trigger fires.</summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, AnimationClip> clips = new(StringComparer.Ordinal);
    private AnimationClip? playing;
    private float clipTime;

    /// <summary>The name of the clip playing, or null.</summary>
    public string? PlayingTrigger { get; private set; }

    /// <summary>Makes the trigger play the clip, in place of a clip bound to it before.</summary>
    public void Bind(string trigger, AnimationClip clip) => clips[trigger] = clip;

    /// <summary>Starts the clip bound to the trigger; an unknown trigger is logged and ignored.</summary>
    public void SetTrigger(string trigger)
    {
        if (!clips.TryGetValue(trigger, out var clip))
        {
            Engine.Log.Warn($"animator on '{SceneObject.Name}' has no clip for trigger '{trigger}'");
            return;
        }

        playing = clip;
        PlayingTrigger = trigger;
        clipTime = 0;
        clip.Pose(SceneObject, 0);
    }

    /// <summary>Poses the object at the clip's time; a clip that does not loop holds its last pose.</summary>
    protected internal override void OnUpdate()
    {
        if (playing == null)
        {
            return;
        }

        clipTime += Time.DeltaTime;
        if (clipTime >= playing.Length)
        {
            if (playing.Loops && playing.Length > 0)
            {
                clipTime %= playing.Length;
            }
            else
            {
                playing.Pose(SceneObject, playing.Length);
                playing = null;
                PlayingTrigger = null;
                return;
            }
        }

        playing.Pose(SceneObject, clipTime);
    }
}
