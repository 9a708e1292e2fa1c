using PicturePuzzle.Engine;

namespace PicturePuzzle.Game.Tests.Rotation;

/// <summary>
/// Pictures of any size under a character folder the game's own pictures do not use. Each pixel tells
/// where it is: red and green are x and y in steps of 4, blue says which 1024-pixel block it lies in.
/// </summary>
internal sealed class TestPictures(int width, int height) : IResourceProvider
{
    public const int Character = 42;

    public static string Path => $"Images/{Character}/1";

    public Texture? LoadTexture(string path)
    {
        if (path != Path)
        {
            return null;
        }

        var texture = new Texture(width, height, path);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                texture.SetPixel(x, y, At(x, y));
            }
        }

        texture.Apply();
        return texture;
    }

    public static Color32 At(int x, int y) => new((byte)(x / 4 % 256), (byte)(y / 4 % 256), (byte)(((x / 1024) * 16) + (y / 1024) + 1), 255);
}
