/*
 * Clicks an InputHandle field through the headless host to show that its first press, and no later
 * one, sets the background alpha to 1, while selection keeps following the clicks.
 */
using System.Numerics;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Game.Tests.Utility;

public class InputHandleTests
{
    private static readonly Color Faint = new(0.3f, 0.6f, 0.9f, 0.4f);

    [Fact]
    public void Only_the_first_press_makes_the_background_opaque()
    {
        using var stage = new ComponentStage(engine =>
        {
            var field = engine.CreateObject("Name Field");
            var image = field.AddComponent<UiImage>();
            image.Color = Faint;
            image.Size = new Vector2(4, 1);
            field.AddComponent<InputHandle>().Text = "typed";
        });
        var image = stage.Get<UiImage>("Name Field");
        var field = stage.Get<InputHandle>("Name Field");

        stage.Host.ClickWorld(Vector3.Zero);

        Assert.Equal(Faint with { A = 1f }, image.Color);
        Assert.True(field.firstClick);
        Assert.True(field.IsSelected);
        Assert.Equal("typed", field.Text);

        // Later presses, a deselection elsewhere and a new selection leave the background alone.
        image.Color = Faint;
        stage.Host.ClickWorld(Vector3.Zero);
        // This point lies outside the 4 by 1 field, so the click deselects it; the next one then
        // tests a reselection with firstClick already true.
        stage.Host.ClickWorld(new Vector3(6, 3, 0));
        Assert.False(field.IsSelected);
        stage.Host.ClickWorld(Vector3.Zero);
        Assert.True(field.IsSelected);
        Assert.Equal(Faint, image.Color);
    }
}
