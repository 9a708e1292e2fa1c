using PicturePuzzle.Engine;

namespace PicturePuzzle.Art.Ui;

/// <summary>
/// The latest larger painting of each piece of art (see <see cref="PaintScale"/>), painted on first use from
/// any thread; a painting at another scale takes its place, so a window resized now and then keeps one each.
/// </summary>
internal sealed class LargerPaintings<TKey>(Func<TKey, float, Texture> paint)
    where TKey : notnull
{
    private readonly Dictionary<TKey, (float Scale, Lazy<Texture> Texture)> kept = [];
    private readonly Lock gate = new();

    public Texture Get(TKey key, float scale)
    {
        Lazy<Texture> larger;
        lock (gate)
        {
            if (!kept.TryGetValue(key, out var latest) || latest.Scale != scale)
            {
                latest = (scale, new Lazy<Texture>(() => paint(key, scale), LazyThreadSafetyMode.ExecutionAndPublication));
                kept[key] = latest;
            }

            larger = latest.Texture;
        }

        return larger.Value;
    }
}
