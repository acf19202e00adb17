using System.Numerics;
using System.Text.Json;
using Cragrunner.Platform;

namespace Cragrunner.Harness;

/// <summary>
/// Boots the real game at its start-up scene in a fresh data folder, without a window, with a fixed frame time;
/// steps frames or seconds, plays input as a player would, finds objects and reads what the game stored. The tests'
/// harness and the soak both drive the game through it.
/// </summary>
public class HeadlessGame : IDisposable
{
    public const float FrameTime = 1f / 60f;

    private readonly List<string> problems = new();
    private readonly bool ownsFolder;
    private readonly Dictionary<string, int> fingers = new(StringComparer.Ordinal);
    private int lastFinger;

    /// <summary>
    /// Boots in a fresh temporary data folder, or in a given one (a restart over what an earlier run stored); with a
    /// level, the start-up scene hands over to the loading screen for it, as <c>--level</c> and <c>--bonus</c> do.
    /// <paramref name="canQuit"/> boots as the desktop program does, where the game may close itself.
    /// </summary>
    public HeadlessGame(int seed = 1, string? dataFolder = null, string? sandbox = null, LevelRequest? level = null, bool canQuit = false)
    {
        ownsFolder = dataFolder is null;
        DataFolder = dataFolder ?? Path.Combine(Path.GetTempPath(), "cragrunner-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataFolder);
        Log.LineWritten += Collect;
        CragrunnerGame.Boot(new RuntimeOptions { DataFolder = DataFolder, Seed = seed, LogToStandardError = false, CanQuit = canQuit }, sandbox, level: level);
        PlayerInput.UseDevice(Input);
    }

    public string DataFolder { get; }

    /// <summary>Warnings and errors logged since boot.</summary>
    public IReadOnlyList<string> Problems => problems;

    public string PreferencesFile => Path.Combine(DataFolder, "preferences.json");

    /// <summary>The input device the harness plays: keys, pointer, fingers, wheel and gamepad, seen from the next frame.</summary>
    public ScriptedInput Input { get; } = new();

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            GameLoop.RunFrame(FrameTime);
        }
    }

    /// <summary>Runs one frame that took this much real time, as a window drawing at that rate would.</summary>
    public void StepFrame(float seconds) => GameLoop.RunFrame(seconds);

    /// <summary>
    /// Runs frames of the lengths <paramref name="nextFrame"/> gives until physics step <paramref name="step"/> has
    /// run, cutting the last frame short so that it ends on that step: input set afterwards is first seen by the step
    /// after it, at any frame rate. Meant for time scale 1; fails when the time scale is changed on the way (a run
    /// over stops the steps).
    /// </summary>
    public void StepFramesUntilPhysicsStep(long step, Func<float> nextFrame)
    {
        while (Clock.PhysicsSteps < step)
        {
            if (Clock.Scale != 1f)
            {
                throw Failure($"the time scale is {Clock.Scale} at physics step {Clock.PhysicsSteps}, short of step {step}");
            }

            double owed = Clock.PhysicsBlend * (double)Clock.PhysicsStep;
            double toStep = ((step - Clock.PhysicsSteps) * (double)Clock.PhysicsStep) - owed;
            GameLoop.RunFrame((float)Math.Min(nextFrame(), toStep));
        }
    }

    /// <summary>Steps whole frames until at least this much real frame time has passed.</summary>
    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling((seconds / FrameTime) - 1e-3f));

    /// <summary>Runs frames each exactly one physics step long, so every frame makes one physics step.</summary>
    public void StepPhysics(int steps = 1)
    {
        for (int i = 0; i < steps; i++)
        {
            GameLoop.RunFrame(Clock.PhysicsStep);
        }
    }

    /// <summary>Steps until the condition holds; fails if it does not within the time given.</summary>
    public void StepUntil(Func<bool> condition, float maxSeconds, string what)
    {
        int frames = (int)MathF.Ceiling(maxSeconds / FrameTime);
        for (int i = 0; i < frames && !condition(); i++)
        {
            Step();
        }

        if (!condition())
        {
            throw Failure($"{what} did not happen within {maxSeconds} s");
        }
    }

    /// <summary>
    /// Presses a button as a player would: pointer down at its centre, held one frame, pointer up, one more frame.
    /// Fails when the button is inactive, not interactable, covered at its centre, or has no entry that calls
    /// something real.
    /// </summary>
    public void Press(string path)
    {
        Vector2 centre = Pressable(path);
        Input.PointerTo(centre);
        Input.PointerDown();
        Step();
        Input.PointerUp();
        Step();
    }

    /// <summary>Puts a finger on a held driving button and keeps it there until <see cref="Release"/>; steps one frame.</summary>
    public void Hold(string path)
    {
        Vector2 centre = Pressable(path);
        if (!fingers.TryGetValue(path, out int finger))
        {
            finger = ++lastFinger;
            fingers[path] = finger;
        }

        Input.Touch(finger, centre);
        Step();
    }

    /// <summary>Lifts the finger <see cref="Hold"/> put on a button; steps one frame.</summary>
    public void Release(string path)
    {
        if (!fingers.Remove(path, out int finger))
        {
            throw Failure($"'{path}' is not being held");
        }

        Input.EndTouch(finger);
        Step();
    }

    /// <summary>Taps a key: held for one frame, then released for one.</summary>
    public void PressKey(Key key)
    {
        Input.HoldKey(key);
        Step();
        Input.ReleaseKey(key);
        Step();
    }

    /// <summary>Where a press of the button would land, or null when a player could not press it now (see <see cref="Press"/>).</summary>
    public static Vector2? PressPoint(SceneObject button) => PressCheck.Problem(button, out _, out Vector2 centre) is null ? centre : null;

    /// <summary>A live object by name or hierarchy path; fails when there is none.</summary>
    public SceneObject Find(string path) =>
        SceneObject.Find(path) ?? throw Failure($"no object '{path}' in scene {Scenes.Current}");

    public T Find<T>(string path)
        where T : class =>
        Find(path).GetComponent<T>() ?? throw Failure($"'{path}' has no {typeof(T).Name}");

    /// <summary>The integers in the preferences file on disk (after writing what is pending).</summary>
    public IReadOnlyDictionary<string, int> StoredInts() => Stored("ints", e => e.GetInt32());

    public IReadOnlyDictionary<string, float> StoredFloats() => Stored("floats", e => e.GetSingle());

    public void Dispose()
    {
        GameLoop.Shutdown();
        Log.LineWritten -= Collect;
        GC.SuppressFinalize(this);
        if (!ownsFolder)
        {
            return;
        }

        try
        {
            Directory.Delete(DataFolder, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temporary folder is harmless.
        }
    }

    /// <summary>The exception a failed step, press or find throws; a test framework gives its own.</summary>
    protected virtual Exception Failure(string message) => new InvalidOperationException(message);

    private Vector2 Pressable(string path)
    {
        string? problem = PressCheck.Problem(Find(path), out _, out Vector2 centre);
        return problem is null ? centre : throw Failure($"cannot press: {problem}");
    }

    private Dictionary<string, T> Stored<T>(string section, Func<JsonElement, T> read)
    {
        Preferences.Save();
        var values = new Dictionary<string, T>(StringComparer.Ordinal);
        if (!File.Exists(PreferencesFile))
        {
            return values;
        }

        using JsonDocument doc = JsonDocument.Parse(File.ReadAllText(PreferencesFile));
        if (doc.RootElement.TryGetProperty(section, out JsonElement entries))
        {
            foreach (JsonProperty p in entries.EnumerateObject())
            {
                values[p.Name] = read(p.Value);
            }
        }

        return values;
    }

    private void Collect(LogLevel level, string line)
    {
        if (level >= LogLevel.Warning)
        {
            problems.Add(line);
        }
    }
}
