using Cragrunner.Platform;

namespace Cragrunner.Desktop.Tests;

/// <summary>
/// The game booted into the shared window for one drawing test: a data folder of its own, the game's pictures
/// registered and none of them on the card yet; shut down, and its folder removed, when the test is done.
/// </summary>
internal sealed class DrawingGame : IDisposable
{
    private DrawingGame(string folder, WindowRenderer renderer) => (Folder, Renderer) = (folder, renderer);

    internal string Folder { get; }

    internal WindowRenderer Renderer { get; }

    internal static DrawingGame Boot(WindowFixture window)
    {
        var game = new DrawingGame(window.Boot(), window.Renderer!);
        GameArt.Register();
        game.Renderer.Textures.FreeAll();
        return game;
    }

    public void Dispose()
    {
        GameLoop.Shutdown();
        Directory.Delete(Folder, recursive: true);
    }
}
