namespace PicturePuzzle.Engine;

/// <summary>One source of resources by path, such as "Images/2/3". Providers are asked in the order they were added.</summary>
public interface IResourceProvider
{
    /// <summary>The texture stored under the path, or null when this provider has none.</summary>
    Texture? LoadTexture(string path);

    /// <summary>
    /// A short text that changes whenever the texture under the path would change (another file put in
    /// its place, say), or null when this provider has nothing under the path or cannot tell.
    /// </summary>
    string? Fingerprint(string path) => null;
}
