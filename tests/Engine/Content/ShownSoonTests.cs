/*
 * Checks the draw list's queue of textures announced ahead of use: what enters it, what can be
 * taken from it, and when a scene load empties it.
 */
using PicturePuzzle.Engine;

namespace PicturePuzzle.Engine.Tests.Content;

public class ShownSoonTests
{
    [Fact]
    public void Textures_shown_soon_are_taken_once_each_and_only_once_painted()
    {
        using var fixture = new EngineFixture(_ => { });
        var list = fixture.Engine.DrawList;
        var painted = new Texture(2, 2, "painted", () => new Color32[4]);
        var plain = new Texture(2, 2, "plain");

        list.ShowSoon(painted, 0f);
        list.ShowSoon(plain, 1f);
        list.ShowSoon(painted, 0.5f);

        // The second call for the painted texture neither adds an entry nor replaces its first
        // value, 0.
        Assert.Equal([new ShownSoon(painted, 0f), new ShownSoon(plain, 1f)], list.ShownSoon);
        // The painted texture is first in line but its factory has not run, so it is passed over
        // and stays queued.
        Assert.Equal(new ShownSoon(plain, 1f), list.TakeShownSoon());
        Assert.Null(list.TakeShownSoon());

        // Reading Pixels runs the factory, which makes the entry ready to take.
        _ = painted.Pixels;
        Assert.Equal(new ShownSoon(painted, 0f), list.TakeShownSoon());
        Assert.Null(list.TakeShownSoon());
        Assert.Empty(list.ShownSoon);
    }

    [Fact]
    public void What_was_shown_soon_is_forgotten_once_the_scene_loads_and_kept_until_then()
    {
        using var fixture = new EngineFixture(_ => { });
        var list = fixture.Engine.DrawList;
        list.ShowSoon(new Texture(2, 2, "waiting", () => new Color32[4]), 1f);

        fixture.Host.Step();
        Assert.Single(list.ShownSoon);

        fixture.Engine.Scenes.Load("other");
        fixture.Host.Step();
        Assert.Empty(list.ShownSoon);
    }
}
