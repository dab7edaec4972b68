/*
 * Compiles one GLSL fragment program and finds its uniforms in the constructor, so a window with
 * its GL context must exist first. RaylibDrawBackend checks IsValid, turns the shader on, and
 * calls Apply each time the material or mask differs from what the uniforms hold. Effect and mask
 * are chosen by integer uniforms rather than by separate programs, so going from one effect to
 * another needs no shader switch, only a flush and new values.
 */
using System.Numerics;
using Engine.Drawing;
using Raylib_cs;

namespace Engine.Desktop.Drawing;

/// <summary>
/// One fragment shader for every effect: scrolling texture, jelly wobble, and sampling a sprite
/// mask in screen space (inside or outside). Plain quads never use it, so they batch with raylib's default.
/// </summary>
internal sealed unsafe class EffectShader : IDisposable
{
    /// <summary>
    /// Effect 1 shifts uv by params.xy. Effect 2 takes its strength from params.x and its phase t
    /// from params.y * params.z. With strength 0.1 and sin(t) = 1, c is scaled by 1.1 across and
    /// 0.9 down, so the picture looks narrower and taller; uv pushed outside 0..1 is discarded
    /// rather than smeared. The mask is read at the fragment's own window pixel, so maskTex must be
    /// as large as the window, and an alpha of 0.5 or more counts as inside.
    /// </summary>
    private const string Source = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform int effect;
        uniform vec4 params;
        uniform int maskMode;
        uniform sampler2D maskTex;
        uniform vec2 maskSize;
        out vec4 finalColor;
        void main()
        {
            vec2 uv = fragTexCoord;
            if (effect == 1)
            {
                uv = uv + params.xy;
            }
            else if (effect == 2)
            {
                float heat = params.x;
                float t = params.z * params.y;
                vec2 c = uv - vec2(0.5);
                float s = sin(t);
                // Squash one way while stretching the other, plus a small ripple: jelly.
                c *= vec2(1.0 + heat * s, 1.0 - heat * s);
                c += heat * 0.25 * vec2(sin(c.y * 11.0 + t * 1.3), sin(c.x * 11.0 + t * 1.7));
                uv = c + vec2(0.5);
                if (uv.x < 0.0 || uv.x > 1.0 || uv.y < 0.0 || uv.y > 1.0) discard;
            }
            vec4 col = texture(texture0, uv) * colDiffuse * fragColor;
            if (maskMode != 0)
            {
                float m = texture(maskTex, gl_FragCoord.xy / maskSize).a;
                col.a *= maskMode == 1 ? step(0.5, m) : 1.0 - step(0.5, m);
            }
            if (col.a <= 0.0) discard;
            finalColor = col;
        }
        """;

    private readonly Shader shader;
    private readonly int effectLoc;
    private readonly int paramsLoc;
    private readonly int maskModeLoc;
    private readonly int maskTexLoc;
    private readonly int maskSizeLoc;

    public EffectShader()
    {
        shader = Raylib.LoadShaderFromMemory(null, Source);
        // When compiling or linking fails, raylib hands back its default shader instead of an
        // error, so the id is compared with that one too.
        IsValid = shader.Id != 0 && shader.Id != Rlgl.GetShaderIdDefault();
        effectLoc = Raylib.GetShaderLocation(shader, "effect");
        paramsLoc = Raylib.GetShaderLocation(shader, "params");
        maskModeLoc = Raylib.GetShaderLocation(shader, "maskMode");
        maskTexLoc = Raylib.GetShaderLocation(shader, "maskTex");
        maskSizeLoc = Raylib.GetShaderLocation(shader, "maskSize");
    }

    public bool IsValid { get; }
    public Shader Shader => shader;

    /// <summary>Sets the uniforms; the caller has flushed the batch so they apply only to what follows.</summary>
    public void Apply(in MaterialParameters material, SpriteMaskInteraction mask, Texture2D maskTexture, Vector2 maskSize)
    {
        // The enum's number goes to the shader as it is, so renumbering MaterialEffect changes
        // which branch runs in the GLSL above.
        var effect = (int)material.Effect;
        var p = material.A;
        var mode = mask switch
        {
            SpriteMaskInteraction.VisibleInsideMask => 1,
            SpriteMaskInteraction.VisibleOutsideMask => 2,
            _ => 0,
        };
        Raylib.SetShaderValue(shader, effectLoc, &effect, ShaderUniformDataType.Int);
        Raylib.SetShaderValue(shader, paramsLoc, &p, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(shader, maskModeLoc, &mode, ShaderUniformDataType.Int);
        Raylib.SetShaderValue(shader, maskSizeLoc, &maskSize, ShaderUniformDataType.Vec2);
        // The shader samples maskTex only when maskMode is not 0, so without a mask there is no
        // texture to bind.
        if (mode != 0) Raylib.SetShaderValueTexture(shader, maskTexLoc, maskTexture);
    }

    public void Dispose()
    {
        // The default shader belongs to raylib and must outlive this object, so only a shader
        // compiled here is unloaded.
        if (IsValid) Raylib.UnloadShader(shader);
    }
}
