/*
 * Runs the icons command through a real command-line parse into a scratch folder, then reads back
 * the PNG files and the launcher entry it wrote.
 */
using System.CommandLine;
using PicturePuzzle.Game.Tests.Progress;
using PicturePuzzle.Install;
using SkiaSharp;

namespace PicturePuzzle.Game.Tests.Install;

public sealed class IconsCommandTests : IDisposable
{
    private readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Icons_writes_every_theme_size_and_a_launcher_entry_that_names_the_icon_and_the_program()
    {
        var output = new StringWriter();
        // Output and errors share one writer, so nothing the command says reaches the test
        // console.
        var exit = new RootCommand { IconsCommand.Create() }.Parse(["icons", folder.Path]).Invoke(new InvocationConfiguration { Output = output, Error = output });

        Assert.Equal(0, exit);
        int[] sizes = [16, 22, 24, 32, 48, 64, 128, 256, 512];
        foreach (var size in sizes)
        {
            var file = Path.Combine(folder.Path, "icons", "hicolor", $"{size}x{size}", "apps", "picture-puzzle.png");
            using var icon = SKBitmap.Decode(file);
            Assert.Equal((size, size), (icon.Width, icon.Height));
            // A clear corner and an opaque point a third of the way in show that the icon was
            // painted on a transparent ground, not left blank or filled to the edges.
            Assert.Equal(0, icon.GetPixel(0, 0).Alpha);
            Assert.Equal(255, icon.GetPixel(size / 3, size / 3).Alpha);
        }

        var entry = File.ReadAllLines(Path.Combine(folder.Path, "picture-puzzle.desktop"));
        Assert.Equal("[Desktop Entry]", entry[0]);
        Assert.Contains("Type=Application", entry);
        Assert.Contains("Exec=picture-puzzle", entry);
        Assert.Contains("Icon=picture-puzzle", entry);
        Assert.Contains("StartupWMClass=PicturePuzzle", entry);
        Assert.Contains("Name=Picture Puzzle", entry);
        // After the header, each non-empty line must be a key of plain letters, an equals sign and
        // a value that does not start with a space.
        Assert.All(entry.Skip(1).Where(line => line.Length > 0), line => Assert.Matches("^[A-Za-z]+=[^\\s].*$", line));
    }
}
