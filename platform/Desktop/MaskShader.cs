using System.Numerics;
using Raylib_cs;

namespace PicturePuzzle.Desktop;

/// <summary>
/// Draws sprites through masks in one batch. A masked quad samples the mask through the batch's texture
/// (which may change from quad to quad without ending the batch) and the sprite through a second texture
/// that the whole batch shares; each fragment shows the sprite with the mask's alpha, tinted by the mask's
/// colour (white leaves it as it is), and nothing outside either. The variant that draws plain quads too draws them exactly as the default shader does, so that
/// a piece's outline lying under the next piece needs no change of shader; it costs a little more per
/// pixel, as every pixel pays for both ways.
/// </summary>
internal sealed class MaskShader : IDisposable
{
    // Per vertex: z is 1 for a masked quad and 0 for a plain one; the texture coordinates are (u, v) over the
    // mask (plain: the texture's own); the normal is (u, v, 1) over the sprite, which the batch normalises
    // and the vertex shader takes back before the (u, v) are interpolated.
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 ownUv;
        out vec2 spriteUv;
        flat out float masked;
        out vec4 fragColor;
        void main()
        {
            ownUv = vertexTexCoord;
            spriteUv = vertexNormal.xy / vertexNormal.z;
            masked = vertexPosition.z;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition.xy, 0.0, 1.0);
        }
        """;

    private const string FragmentInputs = """
        #version 330
        in vec2 ownUv;
        in vec2 spriteUv;
        flat in float masked;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform sampler2D spriteTexture;
        uniform vec4 spriteRect;
        uniform vec4 maskRect;
        out vec4 finalColor;

        """;

    private const string MaskedFragment = """
            vec4 inside = step(vec4(0.0), vec4(spriteUv, ownUv)) * step(vec4(spriteUv, ownUv), vec4(1.0));
            if (inside.x * inside.y * inside.z * inside.w == 0.0)
            {
                discard;
            }

            vec4 mask = texture(texture0, maskRect.xy + (ownUv * maskRect.zw));
            vec4 colour = texture(spriteTexture, spriteRect.xy + (spriteUv * spriteRect.zw)) * fragColor;
            finalColor = vec4(colour.rgb * mask.rgb, colour.a * mask.a);

        """;

    private const string PlainFragment = """
            if (masked < 0.5)
            {
                finalColor = texture(texture0, ownUv) * fragColor;
                return;
            }

        """;

    private readonly Shader shader;
    private readonly int spriteTextureLocation;
    private readonly int spriteRectLocation;
    private readonly int maskRectLocation;

    private MaskShader(Shader shader)
    {
        this.shader = shader;
        spriteTextureLocation = Raylib.GetShaderLocation(shader, "spriteTexture");
        spriteRectLocation = Raylib.GetShaderLocation(shader, "spriteRect");
        maskRectLocation = Raylib.GetShaderLocation(shader, "maskRect");
    }

    /// <summary>The compiled shader, or null when the GPU refuses it.</summary>
    /// <param name="plainQuadsToo">Whether quads without a mask may share its batches.</param>
    public static MaskShader? Load(bool plainQuadsToo)
    {
        var body = plainQuadsToo ? PlainFragment + MaskedFragment : MaskedFragment;
        var shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentInputs + "void main()\n{\n" + body + "}\n");
        return shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault() ? null : new MaskShader(shader);
    }

    public void Begin() => Raylib.BeginShaderMode(shader);

    public static void End() => Raylib.EndShaderMode();

    /// <summary>
    /// Sets the sprite's and the mask's texture rectangles for the masked quads that follow. The caller has
    /// drawn the quads batched with the previous settings: they are read when the batch is drawn.
    /// </summary>
    public unsafe void Use(Vector4 spriteRect, Vector4 maskRect)
    {
        Raylib.SetShaderValue(shader, spriteRectLocation, &spriteRect, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(shader, maskRectLocation, &maskRect, ShaderUniformDataType.Vec4);
    }

    /// <summary>
    /// Binds the sprite's texture for the batch. Raylib forgets extra textures whenever it draws a batch,
    /// also one it draws by itself because it is full, so this is called before every masked quad; it costs
    /// nothing while the texture is bound.
    /// </summary>
    public void BindSprite(Texture2D sprite) => Raylib.SetShaderValueTexture(shader, spriteTextureLocation, sprite);

    public void Dispose() => Raylib.UnloadShader(shader);
}
