/*
 * Draws a 1024 by 1024 texture in code for paths of the form Images/character/level and answers
 * null for any other path. The colours depend only on the path's two numbers, so the same path
 * gives the same pixels each time.
 */
using PicturePuzzle.Engine;

namespace PicturePuzzle.Scenes;

/// <summary>Plain stand-in pictures: a sky gradient over green ground with a numbered grid of coloured cells.</summary>
internal sealed class PlaceholderPictures : IResourceProvider
{
    private const int Size = 1024;

    public Texture? LoadTexture(string path)
    {
        var parts = path.Split('/');
        if (parts.Length != 3 || parts[0] != "Images" || !int.TryParse(parts[1], out var character) || !int.TryParse(parts[2], out var level)
            || character is < 0 or > 9 || level is < 1 or > 5)
        {
            return null;
        }

        var texture = new Texture(Size, Size, path);
        var pixels = texture.Pixels;
        // Levels run from 1 to 5, so character * 5 + level differs for each accepted pair:
        // Images/2/3 gives 13 and a hue of 1.69, Images/2/4 gives 14 and 1.82.
        var hue = ((character * 5) + level) * 0.13f;
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var sky = y > Size * 0.4f;
                // Integer division makes cells of 128 pixels, eight to a side, shaded alternately.
                var cell = ((x / 128) + (y / 128)) % 2 == 0;
                var r = sky ? 0.45f + (0.3f * y / Size) : 0.25f;
                var g = sky ? 0.7f : 0.6f + (0.2f * MathF.Sin((x + (hue * 400)) / 60f));
                var b = sky ? 0.95f : 0.2f;
                var shade = cell ? 1f : 0.85f;
                var accent = 0.5f + (0.5f * MathF.Sin(hue + (x / 300f)));
                pixels[(y * Size) + x] = new Color32((byte)(255 * Math.Clamp(r * shade * (0.7f + (0.3f * accent)), 0, 1)), (byte)(255 * g * shade), (byte)(255 * b * shade), 255);
            }
        }

        texture.Apply();
        return texture;
    }
}
