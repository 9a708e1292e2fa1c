namespace PicturePuzzle.Engine;

/// <summary>
/// Loads textures and sprites by path from the registered providers, first one first. The paths used
/// last are kept, so that a board opened again finds its picture at once; older ones are let go, so that
/// a long game does not keep every picture it ever showed.
/// </summary>
public sealed class ResourceFolder
{
    /// <summary>Paths kept unless told otherwise: a board uses one picture, and the one before may come back.</summary>
    public const int DefaultCapacity = 4;

    private readonly List<IResourceProvider> providers = [];
    private readonly RecentlyUsed<string, MadeOnce<Resource>> loaded;

    /// <summary>A folder that keeps the resources of the <paramref name="capacity"/> paths used last.</summary>
    public ResourceFolder(int capacity = DefaultCapacity)
    {
        loaded = new RecentlyUsed<string, MadeOnce<Resource>>(capacity, StringComparer.Ordinal);
    }

    /// <summary>Adds a provider after the others: it is asked only for what they do not have.</summary>
    public void AddProvider(IResourceProvider provider)
    {
        ArgumentNullException.ThrowIfNull(provider);
        providers.Add(provider);
    }

    /// <summary>Whether the path's resource is kept, so that loading it costs nothing.</summary>
    public bool IsKept(string path) => loaded.Contains(path);

    /// <summary>
    /// Loads the path's resource on a worker thread, its pixels too, so that loading it later costs nothing
    /// (or only the wait for that worker).
    /// </summary>
    public void LoadAhead(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var resource = loaded.GetOrAdd(path, Unmade);
        ContentWorkers.Queue(() =>
        {
            try
            {
                if (resource.Value.Texture is { } texture)
                {
                    _ = texture.Pixels;
                }
            }
            catch (Exception failure) when (failure is not OutOfMemoryException)
            {
                // Loading it again when it is needed meets the same trouble, where it can be reported.
            }
        });
    }

    /// <summary>The texture under the path, or null when no provider has one.</summary>
    public Texture? LoadTexture(string path) => Load(path).Texture;

    /// <summary>A sprite over the whole texture under the path (pivot at the centre, 100 pixels a unit), or null.</summary>
    public Sprite? LoadSprite(string path) => Load(path).Sprite;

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
        loaded.Remove(path);
    }

    private Resource Load(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        return loaded.GetOrAdd(path, Unmade).Value;
    }

    private MadeOnce<Resource> Unmade(string path) => new(() => Find(path));

    private Resource Find(string path)
    {
        foreach (var provider in providers)
        {
            if (provider.LoadTexture(path) is { } found)
            {
                return new Resource(found, Sprite.FromTexture(found));
            }
        }

        return new Resource(null, null);
    }

    private sealed record Resource(Texture? Texture, Sprite? Sprite);
}
