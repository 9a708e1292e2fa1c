using System.Numerics;
using PicturePuzzle.Engine;
using Raylib_cs;

namespace PicturePuzzle.Desktop;

/// <summary>
/// Draws a sprite through a mask. Each fragment finds its world point on both the sprite and the mask's
/// sprite and shows the sprite there with the mask's alpha; outside either nothing shows. Because both
/// are found from the world point, the quad drawn can be whichever of the two covers fewer pixels.
/// </summary>
internal sealed class MaskShader : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec4 fragColor;
        out vec2 worldPosition;
        void main()
        {
            fragColor = vertexColor;
            worldPosition = vertexPosition.xy;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec4 fragColor;
        in vec2 worldPosition;
        uniform sampler2D texture0;
        uniform sampler2D maskTexture;
        uniform vec3 worldToSpriteU;
        uniform vec3 worldToSpriteV;
        uniform vec4 spriteRect;
        uniform vec3 worldToMaskU;
        uniform vec3 worldToMaskV;
        uniform vec4 maskRect;
        out vec4 finalColor;
        void main()
        {
            vec3 world = vec3(worldPosition, 1.0);
            vec2 spriteUv = vec2(dot(worldToSpriteU, world), dot(worldToSpriteV, world));
            vec2 maskUv = vec2(dot(worldToMaskU, world), dot(worldToMaskV, world));
            vec4 inside = step(vec4(0.0), vec4(spriteUv, maskUv)) * step(vec4(spriteUv, maskUv), vec4(1.0));
            if (inside.x * inside.y * inside.z * inside.w == 0.0)
            {
                discard;
            }

            float mask = texture(maskTexture, maskRect.xy + (maskUv * maskRect.zw)).a;
            vec4 colour = texture(texture0, spriteRect.xy + (spriteUv * spriteRect.zw)) * fragColor;
            finalColor = vec4(colour.rgb, colour.a * mask);
        }
        """;

    private readonly Shader shader;
    private readonly int maskTextureLocation;
    private readonly int worldToSpriteULocation;
    private readonly int worldToSpriteVLocation;
    private readonly int spriteRectLocation;
    private readonly int worldToMaskULocation;
    private readonly int worldToMaskVLocation;
    private readonly int maskRectLocation;

    private MaskShader(Shader shader)
    {
        this.shader = shader;
        maskTextureLocation = Raylib.GetShaderLocation(shader, "maskTexture");
        worldToSpriteULocation = Raylib.GetShaderLocation(shader, "worldToSpriteU");
        worldToSpriteVLocation = Raylib.GetShaderLocation(shader, "worldToSpriteV");
        spriteRectLocation = Raylib.GetShaderLocation(shader, "spriteRect");
        worldToMaskULocation = Raylib.GetShaderLocation(shader, "worldToMaskU");
        worldToMaskVLocation = Raylib.GetShaderLocation(shader, "worldToMaskV");
        maskRectLocation = Raylib.GetShaderLocation(shader, "maskRect");
    }

    /// <summary>The compiled shader, or null (logged) when the GPU refuses it.</summary>
    public static MaskShader? Load(DebugLog log)
    {
        var shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
        {
            log.Warn("the mask shader does not compile on this GPU: masked sprites are drawn unmasked");
            return null;
        }

        return new MaskShader(shader);
    }

    public void Begin() => Raylib.BeginShaderMode(shader);

    public static void End() => Raylib.EndShaderMode();

    /// <summary>
    /// Sets the sprite and the mask for the quad that follows. The caller has flushed the quads drawn
    /// with the previous settings: they are read when the batch is drawn, not when a quad is added.
    /// </summary>
    /// <param name="worldToSprite">World points to (u, v) over the sprite's quad.</param>
    /// <param name="spriteRect">The sprite's part of its texture, as offset and size in texture coordinates.</param>
    /// <param name="mask">The mask.</param>
    /// <param name="maskTexture">The mask's texture on the GPU.</param>
    public void Use(Matrix3x2 worldToSprite, Vector4 spriteRect, in MaskShape mask, Texture2D maskTexture)
    {
        SetMap(worldToSpriteULocation, worldToSpriteVLocation, worldToSprite);
        SetVector4(spriteRectLocation, spriteRect);
        SetMap(worldToMaskULocation, worldToMaskVLocation, mask.WorldToUv);
        var source = mask.Source;
        SetVector4(maskRectLocation, new Vector4(
            source.X / maskTexture.Width,
            source.Y / maskTexture.Height,
            source.Width / maskTexture.Width,
            source.Height / maskTexture.Height));
        Raylib.SetShaderValueTexture(shader, maskTextureLocation, maskTexture);
    }

    public void Dispose() => Raylib.UnloadShader(shader);

    // Row vectors: u = x * M11 + y * M21 + M31, v = x * M12 + y * M22 + M32.
    private unsafe void SetMap(int uLocation, int vLocation, Matrix3x2 map)
    {
        var u = new Vector3(map.M11, map.M21, map.M31);
        var v = new Vector3(map.M12, map.M22, map.M32);
        Raylib.SetShaderValue(shader, uLocation, &u, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, vLocation, &v, ShaderUniformDataType.Vec3);
    }

    private unsafe void SetVector4(int location, Vector4 value) =>
        Raylib.SetShaderValue(shader, location, &value, ShaderUniformDataType.Vec4);
}
