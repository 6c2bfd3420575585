using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace MoonlightLodge.Engine.Raylib;

/// <summary>
/// The colour filter over the finished frame: with one chosen the scene is drawn into a picture of
/// the window's size, which then goes to the screen through the filter's matrix, applied in linear
/// light as <see cref="ColourVision.Apply"/> does. Off, the scene goes straight to the screen and costs nothing more.
/// </summary>
internal sealed class ColourFilterPass : IDisposable
{
    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec3 row0;
        uniform vec3 row1;
        uniform vec3 row2;
        out vec4 finalColor;
        vec3 toLinear(vec3 c) { return mix(c / 12.92, pow((c + 0.055) / 1.055, vec3(2.4)), step(0.04045, c)); }
        vec3 toSrgb(vec3 c)
        {
            c = clamp(c, 0.0, 1.0);
            return mix(c * 12.92, 1.055 * pow(c, vec3(1.0 / 2.4)) - 0.055, step(0.0031308, c));
        }
        void main()
        {
            vec3 c = toLinear(texture(texture0, fragTexCoord).rgb);
            finalColor = vec4(toSrgb(vec3(dot(row0, c), dot(row1, c), dot(row2, c))), 1.0);
        }
        """;

    private Shader? shader;
    private RenderTexture2D target;
    private bool drawingIntoTarget;

    /// <summary>Call after BeginDrawing: with a filter, what follows is drawn into the picture.</summary>
    public void Begin(Matrix3? correction, int width, int height)
    {
        drawingIntoTarget = false;
        if (correction is not { } m || width <= 0 || height <= 0) return;
        shader ??= RL.LoadShaderFromMemory(null, Fragment);
        // A driver that refuses the shader leaves the frame unfiltered rather than black.
        if (!RL.IsShaderValid(shader.Value)) return;
        if (target.Texture.Width != width || target.Texture.Height != height)
        {
            if (target.Id != 0) RL.UnloadRenderTexture(target);
            target = RL.LoadRenderTexture(width, height);
        }
        SetRow("row0", new Vector3(m.M11, m.M12, m.M13));
        SetRow("row1", new Vector3(m.M21, m.M22, m.M23));
        SetRow("row2", new Vector3(m.M31, m.M32, m.M33));
        RL.BeginTextureMode(target);
        drawingIntoTarget = true;
    }

    /// <summary>Before EndDrawing: the picture goes to the screen through the filter.</summary>
    public void End()
    {
        if (!drawingIntoTarget) return;
        drawingIntoTarget = false;
        RL.EndTextureMode();
        RL.BeginShaderMode(shader!.Value);
        // Render textures are stored upside down.
        RL.DrawTextureRec(target.Texture, new Rectangle(0, 0, target.Texture.Width, -target.Texture.Height), Vector2.Zero, Color.White);
        RL.EndShaderMode();
    }

    private void SetRow(string name, Vector3 row) =>
        RL.SetShaderValue(shader!.Value, RL.GetShaderLocation(shader.Value, name), row, ShaderUniformDataType.Vec3);

    public void Dispose()
    {
        if (target.Id != 0) RL.UnloadRenderTexture(target);
        if (shader is { } s && RL.IsShaderValid(s)) RL.UnloadShader(s);
    }
}
