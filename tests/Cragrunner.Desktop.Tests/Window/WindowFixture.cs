using Cragrunner.Platform;
using Raylib_cs;

namespace Cragrunner.Desktop.Tests;

/// <summary>
/// One real window for the tests that draw in this process (the window library allows one at a time), with the
/// game's renderer made in it. Each test boots the engine afresh and registers the renderer's resources again.
/// </summary>
public sealed class WindowFixture : IDisposable
{
    public WindowFixture()
    {
        if (DisplayServer.Name is not { } display)
        {
            return;
        }

        DisplayServer.UseInThisProcess(display);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(1280, 720, "Cragrunner tests");
        Raylib.SetTargetFPS(0);
        Renderer = WindowRenderer.Create(contentFolder: null);
    }

    internal WindowRenderer? Renderer { get; }

    internal DrawingResources Resources => Renderer!.Resources;

    /// <summary>Boots the engine in a fresh data folder with the renderer's resources registered for release.</summary>
    internal string Boot()
    {
        string folder = Directory.CreateTempSubdirectory("cragrunner-draw-").FullName;
        GameLoop.Boot(new RuntimeOptions { DataFolder = folder, Seed = 7, LogToStandardError = false });
        Assets.AddCache(Resources);
        return folder;
    }

    /// <summary>Runs one game frame at 1/60 s and draws it.</summary>
    internal void Frame()
    {
        GameLoop.RunFrame(1f / 60f);
        Renderer!.Draw();
    }

    public void Dispose()
    {
        if (Renderer is not null)
        {
            GameLoop.Shutdown();
            Renderer.Unload();
            Raylib.CloseWindow();
        }
    }
}
