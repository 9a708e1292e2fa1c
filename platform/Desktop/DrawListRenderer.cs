using System.Numerics;
using PicturePuzzle.Engine;
using Raylib_cs;
using EngineColor = PicturePuzzle.Engine.Color;

namespace PicturePuzzle.Desktop;

/// <summary>
/// Draws the engine's draw list in world units (y up) over the whole window: the quads of its
/// <see cref="FramePlan"/> in order, batched as <see cref="BatchSplitter"/> decides, the masked ones
/// (and the plain ones that must stay between them) through <see cref="MaskShader"/>. The camera's
/// background is cleared only when nothing opaque is drawn over it.
/// </summary>
internal sealed class DrawListRenderer : IDisposable
{
    private readonly TextureCache textures = new();
    private readonly MaskShader? maskShader;
    private readonly MaskShader? maskAndPlainShader;
    private readonly FramePlan plan;

    public DrawListRenderer(DebugLog log)
    {
        maskShader = MaskShader.Load(plainQuadsToo: false);
        maskAndPlainShader = MaskShader.Load(plainQuadsToo: true);
        if (maskShader == null || maskAndPlainShader == null)
        {
            log.Warn("the mask shader does not compile on this GPU: masked sprites are drawn unmasked");
        }

        plan = new FramePlan(textures.IsOpaque);
    }

    public void Draw(DrawList list, Vector2 drawableSize)
    {
        textures.PaintAhead(list);
        var view = LetterboxView.For(drawableSize, list.CameraPosition, list.OrthographicSize);
        plan.Build(list, view);
        list.HiddenUploadsLeft = textures.UploadHidden(plan.Hidden);
        if (plan.ClearsView)
        {
            ClearView(view, list.Background);
        }

        Rlgl.Viewport(view.X, view.Y, view.Width, view.Height);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(view.Left, view.Right, view.Bottom, view.Top, -1, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();

        // Mirrored sprites turn their corners clockwise; they must still show.
        Rlgl.DisableBackfaceCulling();
        var quads = plan.Quads;
        var splitter = default(BatchSplitter);
        var pass = DrawPass.Plain;
        for (var i = 0; i < quads.Count; i++)
        {
            var quad = quads[i];
            var step = splitter.Next(quad);
            if (step.NewBatch)
            {
                Rlgl.DrawRenderBatchActive();
                Switch(pass, quad.Pass);
                pass = quad.Pass;
            }

            if (ShaderOf(pass) is { } shader)
            {
                DrawInMaskPass(quad, step.NewSettings, shader);
            }
            else
            {
                DrawPlain(quad);
            }
        }

        Rlgl.DrawRenderBatchActive();
        Switch(pass, DrawPass.Plain);
        textures.EndFrame(list, plan.PixelsPerUnit);
    }

    /// <summary>A new scene has been built: the textures only the scene before it drew can soon be freed.</summary>
    public void SceneLoaded() => textures.SceneLoaded();

    public void Dispose()
    {
        textures.Dispose();
        maskShader?.Dispose();
        maskAndPlainShader?.Dispose();
    }

    // A clear fills the view far more cheaply than a quad where the GPU is emulated in software.
    private static void ClearView(LetterboxView view, EngineColor background)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(view.X, view.Y, view.Width, view.Height);
        var colour = FramePlan.Tint(background);
        Rlgl.ClearColor(colour.R, colour.G, colour.B, 255);
        Rlgl.ClearScreenBuffers();
        Rlgl.DisableScissorTest();
    }

    /// <summary>Leaves one pass for the next; the batch of the old pass has been drawn.</summary>
    private void Switch(DrawPass from, DrawPass to)
    {
        if (from == DrawPass.Opaque)
        {
            Rlgl.EnableColorBlend();
        }
        else if (ShaderOf(from) != null)
        {
            MaskShader.End();
        }

        if (to == DrawPass.Opaque)
        {
            // Every pixel drawn is opaque: blending would only read the pixels it replaces.
            Rlgl.DisableColorBlend();
        }
        else
        {
            ShaderOf(to)?.Begin();
        }
    }

    /// <summary>The mask shader of a masking pass; null for the other passes, and when the GPU has none.</summary>
    private MaskShader? ShaderOf(DrawPass pass) => maskShader == null || maskAndPlainShader == null ? null : pass switch
    {
        DrawPass.Masking => maskShader,
        DrawPass.MaskingWithPlain => maskAndPlainShader,
        _ => null,
    };

    private void DrawPlain(in PlannedQuad quad)
    {
        if (!quad.Masked)
        {
            PlainVertices(quad, TextureId(quad.Texture, quad.ShownScale), quad.BottomLeft.Uv, quad.BottomRight.Uv, quad.TopRight.Uv, quad.TopLeft.Uv);
            return;
        }

        // Without the mask shader a masked sprite shows whole inside its quad.
        var rect = quad.PictureRect;
        PlainVertices(
            quad,
            TextureId(quad.Picture, quad.ShownScale),
            InRect(rect, quad.BottomLeft.PictureUv),
            InRect(rect, quad.BottomRight.PictureUv),
            InRect(rect, quad.TopRight.PictureUv),
            InRect(rect, quad.TopLeft.PictureUv));
    }

    private void DrawInMaskPass(in PlannedQuad quad, bool newSettings, MaskShader shader)
    {
        if (!quad.Masked)
        {
            MaskPassVertices(quad, TextureId(quad.Texture, quad.ShownScale), masked: 0f);
            return;
        }

        if (newSettings)
        {
            shader.Use(quad.PictureRect, quad.MaskRect);
        }

        shader.BindSprite(quad.Picture == null ? DefaultTexture() : textures.Use(quad.Picture, quad.ShownScale));
        MaskPassVertices(quad, TextureId(quad.Texture, TextureCache.ShownSmall), masked: 1f);
    }

    private uint TextureId(Texture? texture, float shownScale) => texture == null ? Rlgl.GetTextureIdDefault() : textures.Use(texture, shownScale).Id;

    private static Texture2D DefaultTexture() => new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    private static Vector2 InRect(Vector4 rect, Vector2 uv) => new(rect.X + (uv.X * rect.Z), rect.Y + (uv.Y * rect.W));

    private static void PlainVertices(in PlannedQuad quad, uint textureId, Vector2 bottomLeft, Vector2 bottomRight, Vector2 topRight, Vector2 topLeft)
    {
        BeginQuad(quad, textureId);
        PlainVertex(quad.BottomLeft.Position, bottomLeft);
        PlainVertex(quad.BottomRight.Position, bottomRight);
        PlainVertex(quad.TopRight.Position, topRight);
        PlainVertex(quad.TopLeft.Position, topLeft);
        Rlgl.End();
    }

    /// <summary>The mask shader's vertex data: z tells a masked quad (1) from a plain one (0), the normal carries the sprite's (u, v).</summary>
    private static void MaskPassVertices(in PlannedQuad quad, uint textureId, float masked)
    {
        BeginQuad(quad, textureId);
        MaskPassVertex(quad.BottomLeft, masked);
        MaskPassVertex(quad.BottomRight, masked);
        MaskPassVertex(quad.TopRight, masked);
        MaskPassVertex(quad.TopLeft, masked);
        Rlgl.End();
    }

    private static void BeginQuad(in PlannedQuad quad, uint textureId)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(quad.Tint.R, quad.Tint.G, quad.Tint.B, quad.Tint.A);
    }

    private static void PlainVertex(Vector2 position, Vector2 textureCoordinates)
    {
        Rlgl.TexCoord2f(textureCoordinates.X, textureCoordinates.Y);
        Rlgl.Vertex2f(position.X, position.Y);
    }

    private static void MaskPassVertex(in QuadVertex vertex, float masked)
    {
        Rlgl.TexCoord2f(vertex.Uv.X, vertex.Uv.Y);
        Rlgl.Normal3f(vertex.PictureUv.X, vertex.PictureUv.Y, 1f);
        Rlgl.Vertex3f(vertex.Position.X, vertex.Position.Y, masked);
    }
}
