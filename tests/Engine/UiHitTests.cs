/*
 * Checks that Ui.HitTest passes over an image scaled to nothing on either axis and finds the one
 * beneath.
 */
using System.Numerics;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Engine.Tests;

public class UiHitTests
{
    [Theory]
    [InlineData(1f, 1f, true)]
    [InlineData(0f, 0f, false)]
    [InlineData(0f, 1f, false)]
    [InlineData(1f, 0f, false)]
    public void A_press_reaches_an_image_only_while_it_has_an_area(float scaleX, float scaleY, bool hit)
    {
        using var fixture = new EngineFixture(engine =>
        {
            var below = engine.CreateObject("Below").AddComponent<UiImage>();
            below.Size = new Vector2(4, 4);
            var above = engine.CreateObject("Above").AddComponent<UiImage>();
            above.Size = new Vector2(3, 3);
            above.SortingOrder = 1;
            // At full scale the upper image covers x from -1 to 2, so it holds the tested origin.
            // With only scaleY at 0 it shrinks to a line through that very point, which still must
            // not count as a hit.
            above.Transform.LocalPosition = new Vector3(0.5f, 0, 0);
            above.Transform.LocalScale = new Vector3(scaleX, scaleY, 1);
        });
        fixture.Host.Step();

        var taken = fixture.Engine.Ui.HitTest(Vector2.Zero);

        Assert.Equal(hit ? "Above" : "Below", taken?.SceneObject.Name);
    }
}
