using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>Starts the game: the engine, the game's content, and the start-up scene.</summary>
public static class CragrunnerGame
{
    public static void Boot(RuntimeOptions options)
    {
        GameLoop.Boot(options);
        SharedState.Reset();
        GameContent.Register();
        GameLoop.Start(GameContent.StartupScene);
    }
}
