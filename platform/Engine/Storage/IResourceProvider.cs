namespace PicturePuzzle.Engine;

/// <summary>One source of resources by path, such as "Images/2/3". Providers are asked in the order they were added.</summary>
public interface IResourceProvider
{
    /// <summary>The texture stored under the path, or null when this provider has none.</summary>
    Texture? LoadTexture(string path);
}
