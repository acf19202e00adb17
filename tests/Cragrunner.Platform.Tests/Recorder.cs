using System.Collections;

namespace Cragrunner.Platform.Tests;

/// <summary>
/// A test component that writes "label:Hook" into a shared journal for every lifecycle hook, so tests can assert the
/// order hooks run in. Optional actions let a test act from inside a hook; being delegates, clones never copy them.
/// </summary>
public sealed class Recorder : Component
{
    /// <summary>Shared by every recorder; the tests run one at a time and the fixture empties it.</summary>
    internal static readonly List<string> Journal = new();

    /// <summary>The name written in the journal; the object's name when null.</summary>
    public string? Label;

    /// <summary>Off to leave EveryFrame out of the journal.</summary>
    public bool RecordsFrames = true;

    /// <summary>On to journal EveryPhysicsStep too; off by default, as most tests care about frames only.</summary>
    public bool RecordsPhysicsSteps;

    public Action<Recorder>? OnCreated;

    public Action<Recorder>? OnBeforeFirstFrame;

    public Action<Recorder>? OnEveryFrame;

    public string Name => Label ?? SceneObject.Name;

    /// <summary>Adds a labelled recorder to an object that is not live yet (a live one would run Created unlabelled).</summary>
    public static Recorder On(SceneObject target, string? label = null)
    {
        Recorder recorder = target.AddComponent<Recorder>();
        recorder.Label = label;
        return recorder;
    }

    public void Write(string what) => Journal.Add($"{Name}:{what}");

    /// <summary>An operation for calls by name.</summary>
    public void Ping() => Write("Ping");

    /// <summary>Runs a routine that writes each step it reaches, with the frame it reached it in.</summary>
    public IEnumerator Steps(params object?[] waits)
    {
        for (int i = 0; i < waits.Length; i++)
        {
            Write($"step {i} in frame {Clock.Frame}");
            yield return waits[i];
        }

        Write($"done in frame {Clock.Frame}");
    }

    protected internal override void Created()
    {
        Write("Created");
        OnCreated?.Invoke(this);
    }

    protected internal override void Enabled() => Write("Enabled");

    protected internal override void Disabled() => Write("Disabled");

    protected internal override void BeforeFirstFrame()
    {
        Write("BeforeFirstFrame");
        OnBeforeFirstFrame?.Invoke(this);
    }

    protected internal override void EveryFrame()
    {
        if (RecordsFrames)
        {
            Write("EveryFrame");
        }

        OnEveryFrame?.Invoke(this);
    }

    protected internal override void EveryPhysicsStep()
    {
        if (RecordsPhysicsSteps)
        {
            Write("EveryPhysicsStep");
        }
    }

    protected internal override void Destroyed() => Write("Destroyed");
}
