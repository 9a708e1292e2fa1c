/*
 * Checks what ResourceFolder keeps in memory, when it asks a provider again and which path it
 * drops when it is full. The tests register a CountingProvider, whose Asked list grows only when a
 * request gets past the kept entries, so its order and length tell hits from misses.
 */
using PicturePuzzle.Engine;

namespace PicturePuzzle.Engine.Tests.Storage;

public class ResourceFolderTests
{
    [Fact]
    public void A_path_is_produced_once_until_it_is_forgotten_and_other_paths_stay_kept()
    {
        var provider = new CountingProvider();
        var folder = new ResourceFolder();
        folder.AddProvider(provider);

        var first = folder.LoadSprite("Images/1/3");
        var other = folder.LoadSprite("Images/1/4");
        Assert.Same(first, folder.LoadSprite("Images/1/3"));

        folder.Forget("Images/1/3");
        var second = folder.LoadSprite("Images/1/3");

        Assert.NotSame(first!.Texture, second!.Texture);
        Assert.Same(other, folder.LoadSprite("Images/1/4"));
        Assert.Equal(["Images/1/3", "Images/1/4", "Images/1/3"], provider.Asked);
    }

    [Fact]
    public void The_paths_used_last_are_kept_and_the_one_used_longest_ago_is_let_go()
    {
        var provider = new CountingProvider();
        var folder = new ResourceFolder(capacity: 3);
        folder.AddProvider(provider);

        var first = folder.LoadSprite("a");
        folder.LoadTexture("b");
        folder.LoadTexture("c");
        // This hit makes "a" the path used last, so "d" pushes out "b" although "a" was loaded
        // first.
        Assert.Same(first, folder.LoadSprite("a"));
        folder.LoadTexture("d");

        Assert.True(folder.IsKept("a"));
        Assert.False(folder.IsKept("b"));
        // A sprite and a texture of one path share an entry, so this asks the provider for
        // nothing.
        Assert.Same(first!.Texture, folder.LoadTexture("a"));

        // By last use the order is now c, d, a, so bringing "b" back drops "c".
        folder.LoadTexture("b");
        Assert.Equal(["a", "b", "c", "d", "b"], provider.Asked);
        Assert.False(folder.IsKept("c"));
    }

    [Fact]
    public void A_path_no_provider_has_is_asked_for_once_while_it_is_kept()
    {
        var provider = new CountingProvider();
        var folder = new ResourceFolder();
        folder.AddProvider(provider);

        Assert.Null(folder.LoadTexture("missing"));
        // The null answer is kept as well, and it serves the sprite request after the texture one.
        Assert.Null(folder.LoadSprite("missing"));
        Assert.Equal(["missing"], provider.Asked);
    }

    [Fact]
    public void A_folder_keeps_at_least_one_path() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new ResourceFolder(capacity: 0));

    private sealed class CountingProvider : IResourceProvider
    {
        public List<string> Asked { get; } = [];

        public Texture? LoadTexture(string path)
        {
            // Noted before the answer is chosen, so a miss counts as a request too.
            Asked.Add(path);
            return path == "missing" ? null : new Texture(2, 2, path);
        }
    }
}
