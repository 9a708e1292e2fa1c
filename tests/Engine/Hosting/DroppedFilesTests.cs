/*
 * Checks that files dropped on the window wait for the next frame, are listed in that frame only,
 * and move the pointer to the drop point without counting as a press.
 */
using System.Numerics;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Engine.Tests.Hosting;

public class DroppedFilesTests
{
    [Fact]
    public void Dropped_files_reach_the_next_frame_alone_at_the_drop_point()
    {
        using var fixture = new EngineFixture(_ => { });
        var input = fixture.Engine.Input;
        Assert.Empty(input.DroppedFiles);

        fixture.Host.DropFiles(new Vector2(300, 200), "/photos/a.png", "/photos/b.jpg");
        Assert.Empty(input.DroppedFiles);
        fixture.Host.Step();
        Assert.Equal(["/photos/a.png", "/photos/b.jpg"], input.DroppedFiles);
        Assert.Equal(new Vector2(300, 200), input.Position);
        Assert.False(input.WentDown);

        fixture.Host.Step();
        Assert.Empty(input.DroppedFiles);
    }
}
