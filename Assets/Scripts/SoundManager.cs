using PicturePuzzle.Engine;

/// <summary>The jigsaw board's own sound player (the loading/sound work completes it).</summary>
public class SoundManager : Component
{
    public void PlaySound(int soundId)
    {
    }
}
