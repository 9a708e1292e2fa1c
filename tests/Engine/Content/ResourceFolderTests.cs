/*
 * Checks that ResourceFolder keeps a limited number of paths and drops the one used longest ago.
 * Sprites and textures share one entry for a path, and a failed lookup is kept too.
 * CountingProvider counts how often each path is asked for, which shows whether an answer came
 * from the folder.
 */
using PicturePuzzle.Engine;

namespace PicturePuzzle.Engine.Tests.Content;

public class ResourceFolderTests
{
    [Fact]
    public void The_paths_used_last_are_kept_and_the_one_used_longest_ago_is_let_go()
    {
        var provider = new CountingProvider();
        var folder = new ResourceFolder(capacity: 3);
        folder.AddProvider(provider);

        var first = folder.LoadSprite("a");
        folder.LoadTexture("b");
        folder.LoadTexture("c");
        // Using "a" again makes "b" the oldest, so loading "d" into the full folder drops "b".
        Assert.Same(first, folder.LoadSprite("a"));
        folder.LoadTexture("d");

        Assert.True(folder.IsKept("a"));
        Assert.False(folder.IsKept("b"));
        Assert.Equal(1, provider.Asked["a"]);
        Assert.Same(first!.Texture, folder.LoadTexture("a"));

        folder.LoadTexture("b");
        Assert.Equal(2, provider.Asked["b"]);
        // Bringing "b" back needs room in turn, and "c" is now the oldest.
        Assert.False(folder.IsKept("c"));
    }

    [Fact]
    public void A_path_no_provider_has_is_asked_for_once_while_it_is_kept()
    {
        var provider = new CountingProvider();
        var folder = new ResourceFolder();
        folder.AddProvider(provider);

        Assert.Null(folder.LoadTexture("missing"));
        Assert.Null(folder.LoadSprite("missing"));
        Assert.Equal(1, provider.Asked["missing"]);
    }

    [Fact]
    public void A_folder_keeps_at_least_one_path() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new ResourceFolder(capacity: 0));

    private sealed class CountingProvider : IResourceProvider
    {
        public Dictionary<string, int> Asked { get; } = [];

        public Texture? LoadTexture(string path)
        {
            // Counted before the result is chosen, so that misses are counted as well.
            Asked[path] = Asked.GetValueOrDefault(path) + 1;
            return path == "missing" ? null : new Texture(1, 1, path);
        }
    }
}
