using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace MoonlightLodge.Engine.Raylib;

/// <summary>
/// Colour from the vertices, times the material's colour (the scene's light on the static
/// pieces; rlgl's own batches set it to white). The hotel's shapes carry no texture, and a
/// software rasteriser spends much of a frame sampling raylib's white texel for every pixel of them.
/// </summary>
internal sealed class FlatShader : IDisposable
{
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        uniform mat4 mvp;
        flat out vec4 fragColor;
        void main()
        {
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string Fragment = """
        #version 330
        flat in vec4 fragColor;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            finalColor = fragColor * colDiffuse;
        }
        """;

    public FlatShader() => Shader = RL.LoadShaderFromMemory(Vertex, Fragment);

    public Shader Shader { get; }

    /// <summary>False where the driver refused it; the default shader then serves.</summary>
    public bool IsReady => RL.IsShaderValid(Shader);

    public void Dispose()
    {
        if (IsReady) RL.UnloadShader(Shader);
    }
}
