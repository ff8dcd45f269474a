/*
 * Runs a stencil-like mask pass in two stages that share one render texture. Begin binds and
 * clears that texture, mask quads go through the cutoff shader with a threshold from SetCutoff,
 * and End unbinds both. BeginMasked and EndMasked then bracket the quads that test each fragment
 * against the stored shape. Initialize must have run and Available be true before either stage.
 * Quads wait in the shared QuadBatch, so each state change here flushes it first; otherwise they
 * would draw under the wrong shader or target.
 */
using Raylib_cs;

namespace Grainhop.Desktop.Rendering;

/// <summary>
/// Sprite masks: the masks of a view are drawn as solid shapes into a texture the size of the target, then
/// renderers that interact with masks are drawn through a shader that keeps only the fragments inside
/// (or outside) that shape. Without shader support masked renderers draw unmasked, once logged.
/// </summary>
internal sealed class MaskPass : IDisposable
{
    /// <summary>
    /// Kept fragments are written with alpha 1 whatever the sprite's tint, so overlapping masks add
    /// up to one solid shape. The test is &lt;=, so a cutoff of 0 still drops fully transparent
    /// texels.
    /// </summary>
    private const string CutoffShader = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform float cutoff;
        out vec4 finalColor;
        void main()
        {
            if (texture(texture0, fragTexCoord).a <= cutoff) discard;
            finalColor = vec4(1.0);
        }
        """;

    /// <summary>
    /// Looks the mask up by screen position: gl_FragCoord.xy / maskSize gives 0 to 1 across the
    /// target. Where mask alpha is 0, keepInside 1 discards (true != false) and keepInside 0 keeps.
    /// </summary>
    private const string MaskedShader = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform sampler2D maskTexture;
        uniform vec2 maskSize;
        uniform int keepInside;
        out vec4 finalColor;
        void main()
        {
            float inside = texture(maskTexture, gl_FragCoord.xy / maskSize).a;
            if ((keepInside == 1) != (inside > 0.5)) discard;
            finalColor = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
        }
        """;

    private readonly QuadBatch batch;
    private readonly Action<string> log;
    private Shader cutoff;
    private Shader masked;
    private int cutoffLoc, maskTextureLoc, maskSizeLoc, keepInsideLoc;
    private RenderTexture2D target;
    private bool available;
    private bool warned;

    public MaskPass(QuadBatch batch, Action<string> log)
    {
        this.batch = batch;
        this.log = log;
    }

    public void Initialize()
    {
        cutoff = Raylib.LoadShaderFromMemory(null, CutoffShader);
        masked = Raylib.LoadShaderFromMemory(null, MaskedShader);
        // raylib hands back its default shader when compiling fails, so validity alone proves
        // nothing; the ids must differ from the default's too.
        available = Raylib.IsShaderValid(cutoff) && Raylib.IsShaderValid(masked) && cutoff.Id != Rlgl.GetShaderIdDefault() && masked.Id != Rlgl.GetShaderIdDefault();
        if (!available) return;
        cutoffLoc = Raylib.GetShaderLocation(cutoff, "cutoff");
        maskTextureLoc = Raylib.GetShaderLocation(masked, "maskTexture");
        maskSizeLoc = Raylib.GetShaderLocation(masked, "maskSize");
        keepInsideLoc = Raylib.GetShaderLocation(masked, "keepInside");
    }

    /// <summary>
    /// Reading this can log, and a read before Initialize would use up the single warning.
    /// </summary>
    public bool Available
    {
        get
        {
            if (!available && !warned)
            {
                warned = true;
                log("Sprite masks need shaders this GPU does not offer; masked sprites draw unmasked.");
            }
            return available;
        }
    }

    /// <summary>Starts drawing the masks of a w × h view; call before the view's own target is bound.</summary>
    public void Begin(int width, int height)
    {
        batch.Flush();
        // An unloaded target has width 0, so the first call always loads one; later views of the
        // same size reuse it.
        if (target.Texture.Width != width || target.Texture.Height != height)
        {
            if (target.Id != 0) Raylib.UnloadRenderTexture(target);
            target = Raylib.LoadRenderTexture(width, height);
        }
        Raylib.BeginTextureMode(target);
        // Alpha left from an earlier view would count as inside the mask.
        batch.ClearTarget(new Raylib_cs.Color(0, 0, 0, 0));
        Raylib.BeginShaderMode(cutoff);
    }

    public void SetCutoff(float alphaCutoff)
    {
        // Quads already queued belong to the previous threshold and must be drawn before it
        // changes.
        batch.Flush();
        float value = Math.Clamp(alphaCutoff, 0f, 1f);
        unsafe
        {
            Raylib.SetShaderValue(cutoff, cutoffLoc, &value, ShaderUniformDataType.Float);
        }
    }

    public void End()
    {
        batch.Flush();
        Raylib.EndShaderMode();
        Raylib.EndTextureMode();
    }

    /// <summary>
    /// Width and height must match those given to Begin, or the mask is sampled stretched.
    /// </summary>
    public unsafe void BeginMasked(MaskInteraction interaction, int width, int height)
    {
        batch.Flush();
        Raylib.BeginShaderMode(masked);
        var size = new System.Numerics.Vector2(width, height);
        // Any interaction other than VisibleInsideMask is treated as outside.
        int inside = interaction == MaskInteraction.VisibleInsideMask ? 1 : 0;
        Raylib.SetShaderValue(masked, maskSizeLoc, &size, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(masked, keepInsideLoc, &inside, ShaderUniformDataType.Int);
        Raylib.SetShaderValueTexture(masked, maskTextureLoc, target.Texture);
    }

    public void EndMasked()
    {
        batch.Flush();
        Raylib.EndShaderMode();
    }

    public void Dispose()
    {
        if (target.Id != 0) Raylib.UnloadRenderTexture(target);
        // Resetting the target and the flag makes a second Dispose do nothing.
        target = default;
        if (available)
        {
            Raylib.UnloadShader(cutoff);
            Raylib.UnloadShader(masked);
        }
        available = false;
    }
}
