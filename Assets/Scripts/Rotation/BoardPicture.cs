using PicturePuzzle.Engine;

namespace PicturePuzzle.Scripts.Rotation;

/// <summary>
/// The square block of pixels that the rotation board cuts. A picture at least <see cref="Side"/> pixels
/// wide and high gives its bottom-left block; a smaller one is scaled up evenly first, and a missing one
/// is replaced by a stand-in, so that the board can always be played.
/// </summary>
public static class BoardPicture
{
    public const int Side = 1024;

    private const int ArrowSpacing = 64;

    public static bool IsBigEnough(Texture picture)
    {
        ArgumentNullException.ThrowIfNull(picture);
        return picture.Width >= Side && picture.Height >= Side;
    }

    /// <summary>The bottom-left block of the picture, after scaling a small picture up until its shorter side fills the block.</summary>
    public static Texture Block(Texture picture)
    {
        ArgumentNullException.ThrowIfNull(picture);
        var block = new Texture(Side, Side, picture.Name);
        if (IsBigEnough(picture))
        {
            block.SetPixels(0, 0, Side, Side, picture.GetPixels(0, 0, Side, Side));
        }
        else
        {
            ScaleUp(picture, block);
        }

        block.Apply();
        return block;
    }

    /// <summary>Sky over ground, covered with small arrows pointing up, so that every tile shows which way is up.</summary>
    public static Texture StandIn()
    {
        var texture = new Texture(Side, Side, "stand-in");
        var pixels = texture.Pixels;
        for (var y = 0; y < Side; y++)
        {
            var height = y / (float)Side;
            var ground = height < 0.3f;
            var r = ground ? 0.30f + (0.4f * height) : 0.35f + (0.45f * height);
            var g = ground ? 0.55f + (0.5f * height) : 0.62f + (0.3f * height);
            var b = ground ? 0.22f : 0.90f;
            for (var x = 0; x < Side; x++)
            {
                var shade = IsOnArrow(x % ArrowSpacing, y % ArrowSpacing) ? 1.35f : 1f;
                pixels[(y * Side) + x] = new Color32(ToByte(r * shade), ToByte(g * shade), ToByte(b * shade), 255);
            }
        }

        texture.Apply();
        return texture;
    }

    private static void ScaleUp(Texture picture, Texture block)
    {
        var factor = Side / (float)Math.Min(picture.Width, picture.Height);
        var target = block.Pixels;
        for (var y = 0; y < Side; y++)
        {
            var v = Math.Clamp(((y + 0.5f) / factor) - 0.5f, 0f, picture.Height - 1);
            var y0 = (int)v;
            var y1 = Math.Min(y0 + 1, picture.Height - 1);
            var fy = v - y0;
            for (var x = 0; x < Side; x++)
            {
                var u = Math.Clamp(((x + 0.5f) / factor) - 0.5f, 0f, picture.Width - 1);
                var x0 = (int)u;
                var x1 = Math.Min(x0 + 1, picture.Width - 1);
                var fx = u - x0;
                target[(y * Side) + x] = Mix(
                    Mix(picture.GetPixel(x0, y0), picture.GetPixel(x1, y0), fx),
                    Mix(picture.GetPixel(x0, y1), picture.GetPixel(x1, y1), fx),
                    fy);
            }
        }
    }

    // An arrow head over a short shaft, pointing up, inside one cell of the lattice (row 0 at the bottom).
    private static bool IsOnArrow(int x, int y)
    {
        var fromCentre = Math.Abs(x - (ArrowSpacing / 2));
        var head = y is >= 30 and < 48 && fromCentre <= 48 - y;
        var shaft = y is >= 14 and < 30 && fromCentre <= 3;
        return head || shaft;
    }

    private static Color32 Mix(Color32 a, Color32 b, float t) => new(
        (byte)MathF.Round(a.R + ((b.R - a.R) * t)),
        (byte)MathF.Round(a.G + ((b.G - a.G) * t)),
        (byte)MathF.Round(a.B + ((b.B - a.B) * t)),
        (byte)MathF.Round(a.A + ((b.A - a.A) * t)));

    private static byte ToByte(float channel) => (byte)(255 * Math.Clamp(channel, 0f, 1f));
}
