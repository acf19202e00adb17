namespace Cragrunner.Platform.Tests;

/// <summary>
/// Boots the engine headless in a fresh data folder, lets the test build its scenes, steps fixed frames and collects
/// the log and the hook journal. Shuts the engine down and removes the folder afterwards.
/// </summary>
public sealed class EngineFixture : IDisposable
{
    public const float FrameTime = 1f / 60f;

    private readonly List<(LogLevel Level, string Text)> lines = new();

    /// <summary>Boots; <paramref name="canQuit"/> as a desktop program does, where the game may close itself.</summary>
    public EngineFixture(bool canQuit = false)
    {
        DataFolder = Directory.CreateTempSubdirectory("cragrunner-engine-").FullName;
        Log.LineWritten += Collect;
        GameLoop.Boot(new RuntimeOptions { DataFolder = DataFolder, Seed = 1, LogToStandardError = false, CanQuit = canQuit });
        Recorder.Journal.Clear();
    }

    public string DataFolder { get; }

    /// <summary>What the recorders (and the test's own probes) wrote, in order.</summary>
    public List<string> Journal => Recorder.Journal;

    public IEnumerable<string> Warnings => At(LogLevel.Warning);

    public IEnumerable<string> Errors => At(LogLevel.Error);

    /// <summary>Registers scene 0 with the given content and loads it, as the game does before its first frame.</summary>
    public void Start(Action build)
    {
        AddScene(0, build);
        GameLoop.Start(0);
    }

    public void AddScene(int index, Action build) => Scenes.Register(index, new SceneBuilder($"test scene {index}", build));

    public void Step(int frames = 1, float seconds = FrameTime)
    {
        for (int i = 0; i < frames; i++)
        {
            GameLoop.RunFrame(seconds);
        }
    }

    /// <summary>The journal so far, emptied, so the next assertion sees only what happens next.</summary>
    public string[] TakeJournal()
    {
        string[] taken = Journal.ToArray();
        Journal.Clear();
        return taken;
    }

    /// <summary>The journal lines for the given hooks only (e.g. "Created", "Destroyed").</summary>
    public string[] JournalOf(params string[] hooks) =>
        Journal.Where(line => hooks.Any(h => line.EndsWith(":" + h, StringComparison.Ordinal))).ToArray();

    public void Dispose()
    {
        GameLoop.Shutdown();
        Log.LineWritten -= Collect;
        Recorder.Journal.Clear();
        try
        {
            Directory.Delete(DataFolder, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temporary folder is harmless.
        }
    }

    private IEnumerable<string> At(LogLevel level) => lines.Where(l => l.Level == level).Select(l => l.Text);

    private void Collect(LogLevel level, string text) => lines.Add((level, text));

    private sealed class SceneBuilder(string name, Action build) : ISceneBuilder
    {
        public string Name => name;

        public void Build() => build();
    }
}
