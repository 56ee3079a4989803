using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>
/// The shader frames are drawn with: Raylib's own, plus the glyph atlases on texture units of their own.
/// A vertex whose u is shifted by 2 × (slot + 1) samples glyph atlas <c>slot</c> instead of the bound
/// texture, so text drawn between sprites binds nothing and stays in their batch.
/// </summary>
public sealed class GlyphShader : IDisposable
{
    const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform sampler2D glyphs0;
        uniform sampler2D glyphs1;
        uniform sampler2D glyphs2;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord);
            if (fragTexCoord.x >= 2.0)
            {
                int slot = int(fragTexCoord.x * 0.5) - 1;
                vec2 uv = fragTexCoord - vec2(2.0 * float(slot + 1), 0.0);
                texel = slot == 0 ? textureLod(glyphs0, uv, 0.0) : slot == 1 ? textureLod(glyphs1, uv, 0.0) : textureLod(glyphs2, uv, 0.0);
            }
            finalColor = texel * colDiffuse * fragColor;
        }
        """;

    public const int MaxSlots = 3;
    readonly Shader shader;
    readonly int[] locations;
    readonly IReadOnlyList<Texture2D> glyphs;

    public GlyphShader(IReadOnlyList<Texture2D> glyphTextures)
    {
        glyphs = glyphTextures.Take(MaxSlots).ToList();
        shader = Raylib.LoadShaderFromMemory(null, Fragment);
        if (shader.Id == Rlgl.GetShaderIdDefault()) Log.Error("The text shader could not be built; texts are not drawn");
        locations = Enumerable.Range(0, glyphs.Count).Select(i => Raylib.GetShaderLocation(shader, $"glyphs{i}")).ToArray();
    }

    /// <summary>The u shift that sends a glyph quad's sampling to atlas <paramref name="slot"/>.</summary>
    public static float Shift(int slot) => 2f * (Math.Min(slot, MaxSlots - 1) + 1);

    public void Begin()
    {
        Raylib.BeginShaderMode(shader);
        Bind();
    }

    /// <summary>Puts the glyph atlases on their units again: Raylib forgets them each time it flushes a batch.</summary>
    public void Bind()
    {
        for (var i = 0; i < glyphs.Count; i++) Raylib.SetShaderValueTexture(shader, locations[i], glyphs[i]);
    }

    public void End() => Raylib.EndShaderMode();

    public void Dispose() => Raylib.UnloadShader(shader);
}
