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

    private sealed class CountingProvider : IResourceProvider
    {
        public List<string> Asked { get; } = [];

        public Texture? LoadTexture(string path)
        {
            Asked.Add(path);
            return new Texture(2, 2, path);
        }
    }
}
