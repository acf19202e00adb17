using Raylib_cs;

namespace Cragrunner.Desktop;

/// <summary>
/// A shader that gives each pixel its interpolated corner colour and reads no picture, for opaque flat fills: the
/// library's own shader samples a blank picture for every pixel, which a software rasteriser pays for in full.
/// Falls back to the library's shader where the driver refuses it.
/// </summary>
internal sealed class FlatShading
{
    private const string Modern = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        out vec4 finalColor;
        void main() { finalColor = fragColor; }
        """;

    private const string Legacy = """
        #version 100
        precision mediump float;
        varying vec2 fragTexCoord;
        varying vec4 fragColor;
        void main() { gl_FragColor = fragColor; }
        """;

    private readonly Shader shader;

    internal FlatShading()
    {
        string code = Rlgl.GetVersion() is GlVersion.OpenGl33 or GlVersion.OpenGl43 ? Modern : Legacy;
        shader = Raylib.LoadShaderFromMemory(null, code);
    }

    internal bool Loaded => shader.Id != 0 && shader.Id != Rlgl.GetShaderIdDefault();

    internal void Begin()
    {
        if (Loaded)
        {
            Raylib.BeginShaderMode(shader);
        }
    }

    internal void End()
    {
        if (Loaded)
        {
            Raylib.EndShaderMode();
        }
    }

    internal void Unload()
    {
        if (Loaded)
        {
            Raylib.UnloadShader(shader);
        }
    }
}
