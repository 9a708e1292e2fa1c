using System.Numerics;
using System.Runtime.InteropServices;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Desktop;

/// <summary>
/// Turns a frame's draw list into the quads the renderer sends, in order: quads wholly outside the view
/// are left out, a masked quad becomes one quad per mask (the smaller of the sprite and the mask, with the
/// coordinates of both at its corners), a quad flattened to nothing is left out too, the span of masked quads
/// is ordered by <see cref="MaskedSpanOrder"/>, and each quad gets its pass. Behind the list's
/// <see cref="DrawList.Cover"/>, where it hides the whole view, nothing is planned: the textures drawn there are
/// listed instead, for the window to upload a few at a time. Rebuilt every frame without allocating.
/// </summary>
internal sealed class FramePlan
{
    // A view corner this close outside a quad (as a fraction of the quad) is still covered: far less than a pixel.
    private const float CoverSlack = 1e-4f;

    private static readonly Vector4 WholeTexture = new(0, 0, 1, 1);

    private readonly List<PlannedQuad> quads = new(256);
    private readonly List<HiddenTexture> hidden = new(64);
    private readonly Func<Texture, float, bool> isOpaque;
    private readonly MaskedSpanOrder spanOrder = new();

    /// <param name="isOpaque">Whether every pixel of a texture, shown at the given scale, has full alpha.</param>
    public FramePlan(Func<Texture, float, bool> isOpaque)
    {
        this.isOpaque = isOpaque;
    }

    /// <summary>The quads to draw, back to front.</summary>
    public IReadOnlyList<PlannedQuad> Quads => quads;

    /// <summary>Screen pixels per world unit in the view of the frame built last.</summary>
    public float PixelsPerUnit { get; private set; }

    /// <summary>Whether the view is cleared to the camera's background: nothing opaque covers it first.</summary>
    public bool ClearsView { get; private set; }

    /// <summary>The textures drawn behind the cover, which this frame does not show, with the scales they are drawn at.</summary>
    public IReadOnlyList<HiddenTexture> Hidden => hidden;

    public void Build(DrawList list, LetterboxView view)
    {
        quads.Clear();
        hidden.Clear();
        PixelsPerUnit = view.Width / (view.Right - view.Left);
        var commands = list.Commands;
        var firstMasked = -1;
        var lastMasked = -1;
        var firstShown = FirstShown(list, view);
        for (var i = 0; i < firstShown; i++)
        {
            AddHidden(commands[i], list.Masks);
        }

        for (var i = firstShown; i < commands.Count; i++)
        {
            var command = commands[i];
            if (command.MaskCount == 0)
            {
                AddPlain(command, view);
                continue;
            }

            var before = quads.Count;
            AddMasked(command, list.Masks, view);
            if (quads.Count > before)
            {
                firstMasked = firstMasked < 0 ? before : firstMasked;
                lastMasked = quads.Count - 1;
            }
        }

        var planned = CollectionsMarshal.AsSpan(quads);
        if (firstMasked >= 0)
        {
            spanOrder.Arrange(planned[firstMasked..(lastMasked + 1)]);
        }

        ClearsView = planned.IsEmpty || !CoversView(ref planned[0], view);
        if (!ClearsView)
        {
            planned[0].Pass = DrawPass.Opaque;
        }
    }

    /// <summary>The cover's last quad where it hides the whole view, so that nothing before it shows; else 0.</summary>
    private int FirstShown(DrawList list, LetterboxView view)
    {
        if (list.Cover is not { } cover)
        {
            return 0;
        }

        var commands = list.Commands;
        for (var i = commands.Count - 1; i > 0; i--)
        {
            if (commands[i].Texture == cover && commands[i].MaskCount == 0)
            {
                AddPlain(commands[i], view);
                var hides = quads.Count == 1 && CoversView(ref CollectionsMarshal.AsSpan(quads)[0], view);
                quads.Clear();
                return hides ? i : 0;
            }
        }

        return 0;
    }

    private void AddHidden(in DrawCommand command, IReadOnlyList<MaskShape> masks)
    {
        if (command.Texture is { } texture)
        {
            hidden.Add(new HiddenTexture(texture, ShownScale(command)));
        }

        for (var m = 0; m < command.MaskCount; m++)
        {
            hidden.Add(new HiddenTexture(masks[command.MaskStart + m].Texture, TextureCache.ShownSmall));
        }
    }

    /// <summary>The texture's part shown, as offset and size in texture coordinates.</summary>
    public static Vector4 TextureRect(Texture? texture, PixelRect source) => texture == null
        ? WholeTexture
        : new Vector4(source.X / texture.Width, source.Y / texture.Height, source.Width / texture.Width, source.Height / texture.Height);

    private void AddPlain(in DrawCommand command, LetterboxView view)
    {
        var scale = ShownScale(command);
        if (scale <= 0f || IsOutside(command.BottomLeft, command.BottomRight, command.TopRight, command.TopLeft, view))
        {
            // A quad flattened to nothing shows nothing: its texture need not even be uploaded yet.
            return;
        }

        var rect = TextureRect(command.Texture, command.Source);
        var right = rect.X + rect.Z;
        var top = rect.Y + rect.W;
        quads.Add(new PlannedQuad
        {
            Texture = command.Texture,
            ShownScale = scale,
            Tint = Tint(command.Color),
            BottomLeft = new QuadVertex(command.BottomLeft, new Vector2(rect.X, rect.Y)),
            BottomRight = new QuadVertex(command.BottomRight, new Vector2(right, rect.Y)),
            TopRight = new QuadVertex(command.TopRight, new Vector2(right, top)),
            TopLeft = new QuadVertex(command.TopLeft, new Vector2(rect.X, top)),
        });
    }

    /// <summary>
    /// One quad per mask. Both the sprite and the mask map world points to their own (u, v); the quad drawn
    /// is whichever of the two covers fewer pixels, and its corners carry the (u, v) of both.
    /// </summary>
    private void AddMasked(in DrawCommand command, IReadOnlyList<MaskShape> masks, LetterboxView view)
    {
        var sprite = new AffineQuad(command.BottomLeft, command.BottomRight, command.TopLeft);
        if (!sprite.TryWorldToUv(out var worldToSprite))
        {
            return;
        }

        var pictureRect = TextureRect(command.Texture, command.Source);
        var pictureScale = ShownScale(command);
        var tint = Tint(command.Color);
        for (var m = 0; m < command.MaskCount; m++)
        {
            var mask = masks[command.MaskStart + m];
            if (!AffineQuad.TryFromWorldToUv(mask.WorldToUv, out var maskQuad))
            {
                continue;
            }

            var drawnIsMask = maskQuad.Area < sprite.Area;
            var drawn = drawnIsMask ? maskQuad : sprite;
            if (IsOutside(drawn.BottomLeft, drawn.BottomRight, drawn.TopRight, drawn.TopLeft, view))
            {
                continue;
            }

            var toMask = mask.WorldToUv;
            var maskRect = TextureRect(mask.Texture, mask.Source);

            // Drawn over the mask, the quad's own corners can carry the mask texture's coordinates themselves, so
            // that masks cut from one texture (a piece set's atlas) share the batch's settings and need no call each.
            var ownRect = drawnIsMask ? maskRect : WholeTexture;
            quads.Add(new PlannedQuad
            {
                Masked = true,
                Texture = mask.Texture,
                Picture = command.Texture,
                ShownScale = pictureScale,
                PictureRect = pictureRect,
                MaskRect = drawnIsMask ? WholeTexture : maskRect,
                Tint = tint,
                BottomLeft = Corner(drawn.BottomLeft, InRect(Vector2.Zero, ownRect), drawnIsMask, worldToSprite, toMask),
                BottomRight = Corner(drawn.BottomRight, InRect(Vector2.UnitX, ownRect), drawnIsMask, worldToSprite, toMask),
                TopRight = Corner(drawn.TopRight, InRect(Vector2.One, ownRect), drawnIsMask, worldToSprite, toMask),
                TopLeft = Corner(drawn.TopLeft, InRect(Vector2.UnitY, ownRect), drawnIsMask, worldToSprite, toMask),
            });
        }
    }

    private static Vector2 InRect(Vector2 uv, Vector4 rect) => new(rect.X + (uv.X * rect.Z), rect.Y + (uv.Y * rect.W));

    // The drawn quad's own (u, v) at a corner is exact; the other's is mapped from the corner's world point.
    private static QuadVertex Corner(Vector2 position, Vector2 ownUv, bool drawnIsMask, Matrix3x2 worldToSprite, Matrix3x2 worldToMask) =>
        drawnIsMask
            ? new QuadVertex(position, ownUv, Vector2.Transform(position, worldToSprite))
            : new QuadVertex(position, Vector2.Transform(position, worldToMask), ownUv);

    /// <summary>An opaque plain quad whose pixels hide every pixel of the view, so nothing under it shows.</summary>
    private bool CoversView(ref PlannedQuad quad, LetterboxView view)
    {
        if (quad.Masked || quad.Tint.A != 255 || (quad.Texture != null && !isOpaque(quad.Texture, quad.ShownScale)))
        {
            return false;
        }

        var shape = new AffineQuad(quad.BottomLeft.Position, quad.BottomRight.Position, quad.TopLeft.Position);
        if (!shape.TryWorldToUv(out var worldToUv))
        {
            return false;
        }

        return Covers(worldToUv, new Vector2(view.Left, view.Bottom))
            && Covers(worldToUv, new Vector2(view.Right, view.Bottom))
            && Covers(worldToUv, new Vector2(view.Right, view.Top))
            && Covers(worldToUv, new Vector2(view.Left, view.Top));
    }

    /// <summary>Screen pixels per texture pixel, the smaller across and up: below 1 the texture is shown shrunk.</summary>
    private float ShownScale(in DrawCommand command)
    {
        var source = command.Source;
        var across = Vector2.Distance(command.BottomLeft, command.BottomRight) * PixelsPerUnit / Math.Max(source.Width, 1f);
        var up = Vector2.Distance(command.BottomLeft, command.TopLeft) * PixelsPerUnit / Math.Max(source.Height, 1f);
        return Math.Min(across, up);
    }

    private static bool Covers(Matrix3x2 worldToUv, Vector2 point)
    {
        var uv = Vector2.Transform(point, worldToUv);
        return uv.X >= -CoverSlack && uv.X <= 1 + CoverSlack && uv.Y >= -CoverSlack && uv.Y <= 1 + CoverSlack;
    }

    private static bool IsOutside(Vector2 a, Vector2 b, Vector2 c, Vector2 d, LetterboxView view) =>
        MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X)) < view.Left
        || MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)) > view.Right
        || MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y)) < view.Bottom
        || MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)) > view.Top;

    /// <summary>The colour in bytes, as the GPU takes it.</summary>
    public static Color32 Tint(Color color) => new(Channel(color.R), Channel(color.G), Channel(color.B), Channel(color.A));

    private static byte Channel(float value) => (byte)((Math.Clamp(value, 0f, 1f) * 255f) + 0.5f);
}
