using PicturePuzzle.Engine;

/// <summary>Fades the alpha of its object's image (or sprite renderer) towards a target at a rate per second.</summary>
public class FadeInOutScript : Component
{
    public void StartFade(float value, float speed)
    {
    }
}
