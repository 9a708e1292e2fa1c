/*
 * Checks how FadeInOutScript moves the alpha of a colour, on a UiImage and on a SpriteRenderer.
 * The theory steps each row of Fades until the alpha equals the target, then checks the elapsed
 * time, the final Enabled state and that the colour is left alone afterwards. The fact interrupts
 * one fade with another. ColourOf and SetAlpha hide which component carries the colour.
 */
using PicturePuzzle.Engine;

namespace PicturePuzzle.Game.Tests.Utility;

public class FadeInOutScriptTests
{
    private static readonly Color Paint = new(0.2f, 0.5f, 0.7f, 1f);

    public static TheoryData<bool, float, float, float, float> Fades()
    {
        var data = new TheoryData<bool, float, float, float, float>();
        foreach (var frame in new[] { 1f / 60f, 1f / 30f, 0.05f })
        {
            // The fourth value is alpha per second: 0 to 1 at speed 5 takes 0.2 s, which is 12
            // frames of 1/60 s or 4 of 0.05 s.
            data.Add(true, 0f, 1f, 5f, frame);
            data.Add(true, 1f, 0f, 4f, frame);
            // Start equals target, so the first frame must finish the fade and hide the image
            // again.
            data.Add(true, 0f, 0f, 4f, frame);
            data.Add(false, 1f, 0f, 4f, frame);
            data.Add(false, 0f, 1f, 5f, frame);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Fades))]
    public void A_fade_lands_exactly_on_its_target_in_its_time_and_then_rests(bool onImage, float from, float to, float speed, float frameSeconds)
    {
        using var stage = new ComponentStage(
            engine =>
            {
                var target = engine.CreateObject("Fader");
                if (onImage)
                {
                    // Hidden as the loading backdrop is while the screen is open.
                    var image = target.AddComponent<UiImage>();
                    image.Color = Paint.WithAlpha(from);
                    image.Enabled = from > 0f;
                }
                else
                {
                    target.AddComponent<SpriteRenderer>().Color = Paint.WithAlpha(from);
                }

                target.AddComponent<FadeInOutScript>();
            },
            frameSeconds);
        var fader = stage.Get<FadeInOutScript>("Fader");
        var carrier = onImage ? (Component)stage.Get<UiImage>("Fader") : stage.Get<SpriteRenderer>("Fader");

        fader.StartFade(to, speed);
        Assert.True(carrier.Enabled);

        var frames = 0;
        var last = from;
        do
        {
            stage.Host.Step();
            frames++;
            var colour = ColourOf(carrier);
            // Taking just the alpha from the result makes this fail if red, green or blue change.
            Assert.Equal(Paint with { A = colour.A }, colour);
            Assert.True(Math.Abs(to - colour.A) <= Math.Abs(to - last), $"alpha went from {last} to {colour.A}, away from {to}");
            last = colour.A;
        }
        while (last != to && frames < 1000);

        var seconds = Math.Abs(to - from) / speed;
        Assert.Equal(to, last);
        // The fade may overrun by no more than the frame it ends in: 0.25 s at 1/30 s is 7.5
        // frames, so it ends on the eighth.
        Assert.InRange(frames * frameSeconds, seconds - 1e-4, seconds + frameSeconds + 1e-4);
        // An image that ends at zero alpha is switched off; a sprite renderer stays enabled.
        Assert.Equal(!onImage || to != 0f, carrier.Enabled);

        // A fade still running would move this alpha within the three frames.
        SetAlpha(carrier, 0.5f);
        stage.Host.Step(3);
        Assert.Equal(0.5f, ColourOf(carrier).A);
    }

    [Fact]
    public void A_new_fade_takes_over_from_where_the_alpha_stands()
    {
        using var stage = new ComponentStage(engine =>
        {
            var target = engine.CreateObject("Fader");
            target.AddComponent<UiImage>().Color = Paint.WithAlpha(0f);
            target.AddComponent<FadeInOutScript>();
        });
        var fader = stage.Get<FadeInOutScript>("Fader");
        var image = stage.Get<UiImage>("Fader");

        fader.StartFade(1f, 6f);
        stage.Host.Step(5);
        fader.StartFade(0f, 3f);
        stage.Host.Step(5);

        // At 1/60 s a frame, five frames at 6 reach 0.5 and five at 3 take off 0.25; starting
        // again from 1 would give 0.75.
        Assert.Equal(0.25f, image.Color.A, 4);
    }

    private static Color ColourOf(Component carrier) => carrier is UiImage image ? image.Color : ((SpriteRenderer)carrier).Color;

    private static void SetAlpha(Component carrier, float alpha)
    {
        if (carrier is UiImage image)
        {
            image.Color = image.Color.WithAlpha(alpha);
        }
        else
        {
            var renderer = (SpriteRenderer)carrier;
            renderer.Color = renderer.Color.WithAlpha(alpha);
        }
    }
}
