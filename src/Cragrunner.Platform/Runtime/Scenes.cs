namespace Cragrunner.Platform;

/// <summary>
/// The game's scenes by index. A load asked for during a frame happens at the end of that frame: every object of the
/// old scene (except those kept across scenes) is destroyed before the new scene's builder makes the first new one.
/// </summary>
public static class Scenes
{
    private static readonly Dictionary<int, ISceneBuilder> Builders = new();
    private static int? pending;

    /// <summary>The index of the scene in play; -1 before the first load.</summary>
    public static int Current { get; private set; } = -1;

    public static string CurrentName => Builders.TryGetValue(Current, out ISceneBuilder? b) ? b.Name : "(none)";

    /// <summary>Raised after a scene has been built, with its index.</summary>
    public static event Action<int>? Loaded;

    /// <summary>Scene loads since the program started, across boots: a change tells a drawing cache a new screen is up.</summary>
    public static int LoadCount { get; private set; }

    public static void Register(int index, ISceneBuilder builder) => Builders[index] = builder;

    public static bool Exists(int index) => Builders.ContainsKey(index);

    /// <summary>Loads the scene at the end of this frame; an unknown index is logged and ignored.</summary>
    public static void Load(int index)
    {
        if (!Builders.ContainsKey(index))
        {
            Log.Error($"there is no scene {index} to load");
            return;
        }

        pending = index;
    }

    /// <summary>Adds a built object tree to the scene in play; its components come alive now.</summary>
    public static void Add(SceneObject root) => SceneGraph.AddRoot(root);

    /// <summary>Every top-level object of the scene in play, kept ones included.</summary>
    public static IReadOnlyList<SceneObject> Roots => SceneGraph.Roots;

    internal static void LoadPending()
    {
        if (pending is int index)
        {
            pending = null;
            LoadNow(index);
        }
    }

    internal static void LoadNow(int index)
    {
        SceneGraph.UnloadScene();
        Current = index;
        LoadCount++;
        Clock.MarkSceneLoaded();
        ISceneBuilder builder = Builders[index];
        builder.Build();
        Log.Info($"scene {index} ({builder.Name}) loaded");
        Loaded?.Invoke(index);
    }

    internal static void Reset()
    {
        Builders.Clear();
        pending = null;
        Current = -1;
        Loaded = null;
    }
}
