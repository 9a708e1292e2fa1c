using PicturePuzzle.Engine;

/// <summary>The persistent music and effect player on the object "S&amp;M".</summary>
public class soundMusic : Component
{
    public static bool isMusic;

    public AudioClip? click;
    public AudioClip? correct;
    public AudioClip? flip;
    public AudioClip? win;

    public void clickSound()
    {
    }

    public void correctSound()
    {
    }

    public void flipSound()
    {
    }

    public void winSound()
    {
    }
}
