using PicturePuzzle.Engine;
using PicturePuzzle.Scripts.Naming;

/// <summary>
/// Fades the alpha of its object's image (or, without one, its sprite renderer) towards a target at a
/// fixed rate per second; red, green and blue stay as they are.
/// </summary>
[PinnedName(PinnedBy.Design)]
public class FadeInOutScript : Component
{
    private bool startFading;
    private float fadeValue;
    private float fadeSpeed;

    public void StartFade(float value, float speed)
    {
        fadeValue = value;
        fadeSpeed = speed;
        startFading = true;

        // A hidden image has to be drawn again before it can fade in.
        var image = GetComponent<UiImage>();
        if (image != null)
        {
            image.Enabled = true;
        }
    }

    protected override void OnUpdate()
    {
        if (!startFading)
        {
            return;
        }

        var image = GetComponent<UiImage>();
        if (image != null)
        {
            image.Color = image.Color.WithAlpha(NextAlpha(image.Color.A));
            if (image.Color.A == fadeValue)
            {
                // A fully transparent image would still take presses; switching it off stops that.
                if (fadeValue == 0f)
                {
                    image.Enabled = false;
                }

                startFading = false;
            }

            return;
        }

        var renderer = GetComponent<SpriteRenderer>()!;
        renderer.Color = renderer.Color.WithAlpha(NextAlpha(renderer.Color.A));
        if (renderer.Color.A == fadeValue)
        {
            startFading = false;
        }
    }

    private float NextAlpha(float alpha)
    {
        var step = fadeSpeed * Time.DeltaTime;
        var distance = fadeValue - alpha;
        if (Math.Abs(distance) <= step)
        {
            return fadeValue;
        }

        return distance >= 0f ? alpha + step : alpha - step;
    }
}
