using Cragrunner.Platform;

namespace Cragrunner.Bench;

/// <summary>
/// The platform booted in this process without a window, in a fresh data folder, with one scene built by the bench;
/// shut down and the folder removed when disposed.
/// </summary>
internal sealed class HeadlessEngine : IDisposable
{
    internal const float FrameSeconds = 1f / 60f;

    private readonly string folder = Directory.CreateTempSubdirectory("cragrunner-physbench-").FullName;
    private bool stopping;

    internal HeadlessEngine(string name, Action build)
    {
        Log.LineWritten += Told;
        GameLoop.Boot(new RuntimeOptions { DataFolder = folder, Seed = 1, LogToStandardError = false });
        Scenes.Register(0, new Builder(name, build));
        GameLoop.Start(0);
    }

    /// <summary>Errors the engine logged while it shut down, which the figures do not depend on.</summary>
    internal int ShutDownErrors { get; private set; }

    /// <summary>Runs frames of the usual length until the game's clock has gone on by <paramref name="seconds"/>.</summary>
    internal static void Run(double seconds)
    {
        for (int frames = (int)Math.Round(seconds / FrameSeconds); frames > 0; frames--)
        {
            GameLoop.RunFrame(FrameSeconds);
        }
    }

    /// <summary>Puts a timer between the loop and the world, which exists once the scene's bodies are alive.</summary>
    internal static StepTimer TimeSteps(int capacity)
    {
        IPhysicsSimulation world = GameLoop.Physics ?? throw new InvalidOperationException("the scene made no physics world");
        var timer = new StepTimer(world, capacity);
        GameLoop.Physics = timer;
        return timer;
    }

    public void Dispose()
    {
        // The world goes back first: removing bodies on shut-down looks for the world itself in the loop.
        if (GameLoop.Physics is StepTimer timer)
        {
            GameLoop.Physics = timer.World;
        }

        stopping = true;
        GameLoop.Shutdown();
        Log.LineWritten -= Told;
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temporary folder is harmless.
        }
    }

    /// <summary>Errors while the scene runs are shown at once, as they may spoil the figures; the rest is left out.</summary>
    private void Told(LogLevel level, string text)
    {
        if (level == LogLevel.Error && stopping)
        {
            ShutDownErrors++;
        }
        else if (level >= LogLevel.Warning)
        {
            Console.Error.WriteLine($"bench: {level} while measuring: {text}");
        }
    }

    private sealed class Builder(string name, Action build) : ISceneBuilder
    {
        public string Name => name;

        public void Build() => build();
    }
}
