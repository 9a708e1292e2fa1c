namespace PicturePuzzle.Engine;

/// <summary>
/// Loads textures and sprites by path from the registered providers, first one first, and keeps
/// what it found so that a path is produced once.
/// </summary>
public sealed class ResourceFolder
{
    private readonly List<IResourceProvider> providers = [];
    private readonly Dictionary<string, Texture?> textures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Sprite?> sprites = new(StringComparer.Ordinal);

    /// <summary>Adds a provider after the others: it is asked only for what they do not have.</summary>
    public void AddProvider(IResourceProvider provider)
    {
        ArgumentNullException.ThrowIfNull(provider);
        providers.Add(provider);
    }

    /// <summary>The texture under the path, or null when no provider has one.</summary>
    public Texture? LoadTexture(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (textures.TryGetValue(path, out var known))
        {
            return known;
        }

        Texture? found = null;
        foreach (var provider in providers)
        {
            found = provider.LoadTexture(path);
            if (found != null)
            {
                break;
            }
        }

        textures[path] = found;
        return found;
    }

    /// <summary>What the first provider that can tell says about the path's texture, or an empty text when none can.</summary>
    public string Fingerprint(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        foreach (var provider in providers)
        {
            if (provider.Fingerprint(path) is { } fingerprint)
            {
                return fingerprint;
            }
        }

        return string.Empty;
    }

    /// <summary>Drops what was found under the path, so the next load asks the providers again (after the file behind it changed).</summary>
    public void Forget(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        textures.Remove(path);
        sprites.Remove(path);
    }

    /// <summary>A sprite over the whole texture under the path (pivot at the centre, 100 pixels a unit), or null.</summary>
    public Sprite? LoadSprite(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (sprites.TryGetValue(path, out var known))
        {
            return known;
        }

        var texture = LoadTexture(path);
        var sprite = texture == null ? null : Sprite.FromTexture(texture);
        sprites[path] = sprite;
        return sprite;
    }
}
