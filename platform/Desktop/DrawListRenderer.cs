using System.Numerics;
using PicturePuzzle.Engine;
using Raylib_cs;
using EngineColor = PicturePuzzle.Engine.Color;

namespace PicturePuzzle.Desktop;

/// <summary>
/// Draws the engine's draw list: a dark letterbox around the 16:9 view, the camera's background, then
/// every quad in order in world units (y up), the masked ones once per mask through <see cref="MaskShader"/>.
/// </summary>
internal sealed class DrawListRenderer : IDisposable
{
    private static readonly Raylib_cs.Color Letterbox = new(10, 10, 14, 255);

    private readonly TextureCache textures = new();
    private readonly MaskShader? maskShader;
    private bool masking;
    private float pixelsPerUnit;

    public DrawListRenderer(DebugLog log)
    {
        maskShader = MaskShader.Load(log);
    }

    public void Draw(DrawList list, Vector2 drawableSize)
    {
        textures.PaintAhead(list);
        var view = LetterboxView.For(drawableSize, list.CameraPosition, list.OrthographicSize);
        pixelsPerUnit = view.Width / (view.Right - view.Left);
        Raylib.ClearBackground(Letterbox);
        ClearView(view, list.Background);
        Rlgl.Viewport(view.X, view.Y, view.Width, view.Height);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(view.Left, view.Right, view.Bottom, view.Top, -1, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();

        // Mirrored sprites turn their corners clockwise; they must still show.
        Rlgl.DisableBackfaceCulling();
        var commands = list.Commands;
        for (var i = 0; i < commands.Count; i++)
        {
            var command = commands[i];
            if (command.MaskCount == 0 || maskShader == null)
            {
                DrawPlain(command);
            }
            else
            {
                DrawMasked(command, list.Masks, maskShader);
            }
        }

        StopMasking();
        Rlgl.DrawRenderBatchActive();
        textures.EndFrame();
    }

    /// <summary>A new scene has been built: the textures only the scene before it drew can soon be freed.</summary>
    public void SceneLoaded() => textures.SceneLoaded();

    public void Dispose()
    {
        textures.Dispose();
        maskShader?.Dispose();
    }

    // A clear fills the view far more cheaply than a quad where the GPU is emulated in software.
    private static void ClearView(LetterboxView view, EngineColor background)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(view.X, view.Y, view.Width, view.Height);
        Rlgl.ClearColor(Channel(background.R), Channel(background.G), Channel(background.B), 255);
        Rlgl.ClearScreenBuffers();
        Rlgl.DisableScissorTest();
    }

    private void DrawPlain(in DrawCommand command)
    {
        StopMasking();
        var scale = ShownScale(command);
        if (scale <= 0f)
        {
            // A quad flattened to nothing shows nothing: its texture need not even be uploaded yet.
            return;
        }

        var (textureId, rect) = Source(command, scale);
        Quad(command.BottomLeft, command.BottomRight, command.TopRight, command.TopLeft, textureId, rect, command.Color);
    }

    private void DrawMasked(in DrawCommand command, IReadOnlyList<MaskShape> masks, MaskShader shader)
    {
        var sprite = new AffineQuad(command.BottomLeft, command.BottomRight, command.TopLeft);
        if (!sprite.TryWorldToUv(out var worldToSprite))
        {
            return;
        }

        var (textureId, rect) = Source(command, ShownScale(command));
        if (!masking)
        {
            shader.Begin();
            masking = true;
        }

        for (var m = 0; m < command.MaskCount; m++)
        {
            var mask = masks[command.MaskStart + m];
            if (!AffineQuad.TryFromWorldToUv(mask.WorldToUv, out var maskQuad))
            {
                continue;
            }

            var drawn = maskQuad.Area < sprite.Area ? maskQuad : sprite;
            Rlgl.DrawRenderBatchActive();
            shader.Use(worldToSprite, rect, mask, textures.Use(mask.Texture, TextureCache.ShownSmall));
            Quad(drawn.BottomLeft, drawn.BottomRight, drawn.TopRight, drawn.TopLeft, textureId, rect, command.Color);
        }
    }

    /// <summary>The texture to draw with and the command's part of it, as offset and size in texture coordinates.</summary>
    private (uint TextureId, Vector4 Rect) Source(in DrawCommand command, float shownScale)
    {
        if (command.Texture == null)
        {
            return (Rlgl.GetTextureIdDefault(), new Vector4(0, 0, 1, 1));
        }

        var source = command.Source;
        var texture = textures.Use(command.Texture, shownScale);
        return (texture.Id, new Vector4(
            source.X / texture.Width,
            source.Y / texture.Height,
            source.Width / texture.Width,
            source.Height / texture.Height));
    }

    /// <summary>Screen pixels per texture pixel, the smaller across and up: below 1 the texture is shown shrunk.</summary>
    private float ShownScale(in DrawCommand command)
    {
        var source = command.Source;
        var across = Vector2.Distance(command.BottomLeft, command.BottomRight) * pixelsPerUnit / Math.Max(source.Width, 1f);
        var up = Vector2.Distance(command.BottomLeft, command.TopLeft) * pixelsPerUnit / Math.Max(source.Height, 1f);
        return Math.Min(across, up);
    }

    private void StopMasking()
    {
        if (masking)
        {
            MaskShader.End();
            masking = false;
        }
    }

    private static void Quad(Vector2 bottomLeft, Vector2 bottomRight, Vector2 topRight, Vector2 topLeft, uint textureId, Vector4 rect, EngineColor color)
    {
        var right = rect.X + rect.Z;
        var top = rect.Y + rect.W;
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(Channel(color.R), Channel(color.G), Channel(color.B), Channel(color.A));
        Rlgl.TexCoord2f(rect.X, rect.Y);
        Rlgl.Vertex2f(bottomLeft.X, bottomLeft.Y);
        Rlgl.TexCoord2f(right, rect.Y);
        Rlgl.Vertex2f(bottomRight.X, bottomRight.Y);
        Rlgl.TexCoord2f(right, top);
        Rlgl.Vertex2f(topRight.X, topRight.Y);
        Rlgl.TexCoord2f(rect.X, top);
        Rlgl.Vertex2f(topLeft.X, topLeft.Y);
        Rlgl.End();
    }

    private static byte Channel(float value) => (byte)((Math.Clamp(value, 0f, 1f) * 255f) + 0.5f);
}
