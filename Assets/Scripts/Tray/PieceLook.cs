using System.Numerics;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Scripts.Tray;

/// <summary>
/// The look of a jigsaw piece on a tray place. The piece shows the whole picture through its mask; every
/// piece has a sorting range of its own so that no mask shows another piece's picture. The range sits in
/// a low band while the place rests (order 0 or 1) and in a high band once the place is lifted (order 2 and
/// up: the shadow at 3, the carried piece at 5), so a carried piece passes over resting ones.
/// The place's own renderer is handed a cut-out copy of the piece, hidden while the piece rides on it:
/// when the settling animation takes the piece object away, that copy carries on looking the same.
/// </summary>
public class PieceLook : Component
{
    public const int RestingBand = -300;
    public const int LiftedBand = 100;
    public const int LiftedFrom = 2;

    public SpriteMask? mask;
    public SpriteRenderer? picture;
    public SpriteRenderer? edge;

    /// <summary>The piece's own range, (back, front], before the band is added.</summary>
    public int back;
    public int front;

    private SpriteRenderer? place;
    private Sprite? cutOut;
    private Sprite? cutFrom;

    public Sprite? CutOut => cutOut;

    /// <summary>Starts riding on the place: its renderer takes the piece's cut-out and hides it for now.</summary>
    public void RideOn(SceneObject placeObject)
    {
        ArgumentNullException.ThrowIfNull(placeObject);
        place = placeObject.GetComponent<SpriteRenderer>();
        if (place == null)
        {
            return;
        }

        if (picture?.Sprite != cutFrom)
        {
            cutFrom = picture?.Sprite;
            cutOut = cutFrom == null ? null : Cut(cutFrom);
        }

        place.Sprite = cutOut;
        place.Color = place.Color.WithAlpha(0);
        ApplyBand();
    }

    protected override void OnUpdate() => ApplyBand();

    protected override void OnDestroyed()
    {
        if (place is { State: not ComponentState.Destroyed })
        {
            place.Color = place.Color.WithAlpha(1);
        }
    }

    private void ApplyBand()
    {
        var band = place != null && place.SortingOrder >= LiftedFrom ? LiftedBand : RestingBand;
        if (mask != null)
        {
            mask.BackSortingOrder = band + back;
            mask.FrontSortingOrder = band + front;
        }

        if (picture != null)
        {
            picture.SortingOrder = band + front - 1;
        }

        if (edge != null)
        {
            edge.SortingOrder = band + front;
        }
    }

    /// <summary>The picture inside the mask, with the edge drawn over it, in the mask's box and pivot.</summary>
    private Sprite? Cut(Sprite source)
    {
        if (mask?.Sprite is not { } shape || picture == null)
        {
            return null;
        }

        var width = (int)shape.Rect.Width;
        var height = (int)shape.Rect.Height;
        var texture = new Texture(width, height, "cut " + SceneObject.Name);

        // Mask pixel (0, 0) lies at this picture pixel: both sprites share one pixel size and the piece's axes.
        var maskCorner = -shape.Pivot * new Vector2(width, height);
        var pictureLocal = new Vector2(picture.Transform.LocalPosition.X, picture.Transform.LocalPosition.Y) * source.PixelsPerUnit;
        var pictureCorner = pictureLocal - (source.Pivot * new Vector2(source.Rect.Width, source.Rect.Height));
        var offsetX = (int)MathF.Round(maskCorner.X - pictureCorner.X + source.Rect.X);
        var offsetY = (int)MathF.Round(maskCorner.Y - pictureCorner.Y + source.Rect.Y);

        var pixels = texture.Pixels;
        var maskTexture = shape.Texture;
        var edgeSprite = edge?.Sprite;
        for (var y = 0; y < height; y++)
        {
            var sy = offsetY + y;
            for (var x = 0; x < width; x++)
            {
                var sx = offsetX + x;
                var coverage = maskTexture.GetPixel((int)shape.Rect.X + x, (int)shape.Rect.Y + y).A;
                var colour = coverage == 0 || sx < 0 || sy < 0 || sx >= source.Texture.Width || sy >= source.Texture.Height
                    ? default
                    : source.Texture.GetPixel(sx, sy);
                colour = colour with { A = (byte)(colour.A * coverage / 255) };
                if (edgeSprite != null && x < edgeSprite.Rect.Width && y < edgeSprite.Rect.Height)
                {
                    colour = Over(edgeSprite.Texture.GetPixel((int)edgeSprite.Rect.X + x, (int)edgeSprite.Rect.Y + y), colour);
                }

                pixels[(y * width) + x] = colour;
            }
        }

        texture.Apply();
        return new Sprite(texture, new PixelRect(0, 0, width, height), shape.Pivot, shape.PixelsPerUnit, texture.Name);
    }

    private static Color32 Over(Color32 top, Color32 bottom)
    {
        if (top.A == 0)
        {
            return bottom;
        }

        var a = top.A / 255f;
        var b = bottom.A / 255f * (1 - a);
        var alpha = a + b;
        return new Color32(
            (byte)(((top.R * a) + (bottom.R * b)) / alpha),
            (byte)(((top.G * a) + (bottom.G * b)) / alpha),
            (byte)(((top.B * a) + (bottom.B * b)) / alpha),
            (byte)MathF.Round(alpha * 255));
    }
}
