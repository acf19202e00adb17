namespace Cragrunner.Platform;

/// <summary>
/// The game's templates by path ("Menu/MainMenu", "Prefabs/IceFlare", ...). A template is built by its builder the
/// first time it is loaded and then kept, so an edit made to a loaded template shows in later instances.
/// Templates own no drawing or sound resources; <see cref="ReleaseUnused"/> asks the resource caches to free what no
/// live object uses.
/// </summary>
public static class Assets
{
    private static readonly Dictionary<string, Func<SceneObject?>> Builders = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, SceneObject> Loaded = new(StringComparer.Ordinal);
    private static readonly List<IResourceCache> Caches = new();

    /// <summary>How many times <see cref="ReleaseUnused"/> has run.</summary>
    public static int ReleaseCount { get; private set; }

    public static IReadOnlyCollection<string> Paths => Builders.Keys;

    /// <summary>
    /// Registers the builder of the template at a path; a second registration of a path replaces the first. A builder
    /// that finds, when it runs, that it has nothing to build (a level whose file turns out bad) returns null.
    /// </summary>
    public static void Register(string path, Func<SceneObject?> build)
    {
        Builders[path] = build;
        Loaded.Remove(path);
    }

    /// <summary>Forgets the template at a path, built or not, so the path names nothing from now on.</summary>
    public static void Unregister(string path)
    {
        Builders.Remove(path);
        Loaded.Remove(path);
    }

    public static bool Exists(string path) => Builders.ContainsKey(path);

    /// <summary>The template at a path, built on first use; null, with a log line, when there is none or its builder made none.</summary>
    public static SceneObject? Load(string path)
    {
        if (Loaded.TryGetValue(path, out SceneObject? template))
        {
            return template;
        }

        if (!Builders.TryGetValue(path, out Func<SceneObject?>? build))
        {
            Log.Error($"no template at '{path}'");
            return null;
        }

        template = build();
        if (template is null)
        {
            Log.Error($"no template at '{path}': its builder had nothing to build");
            return null;
        }

        template.TemplatePath = path;
        Loaded[path] = template;
        return template;
    }

    /// <summary>Loads a template and makes a live copy of it; null, with a log line, when there is none.</summary>
    public static SceneObject? Instantiate(string path, SceneObject? parent = null) =>
        Load(path) is { } template ? SceneGraph.Instantiate(template, parent) : null;

    /// <summary>A drawing or audio backend's cache, asked to free what no live object uses.</summary>
    public static void AddCache(IResourceCache cache)
    {
        if (!Caches.Contains(cache))
        {
            Caches.Add(cache);
        }
    }

    public static void RemoveCache(IResourceCache cache) => Caches.Remove(cache);

    /// <summary>Frees the textures, glyph atlases, meshes and sounds that no live object uses; templates stay loadable.</summary>
    public static void ReleaseUnused()
    {
        ReleaseCount++;
        IReadOnlyList<SceneObject> live = SceneGraph.Roots;
        foreach (IResourceCache cache in Caches)
        {
            cache.ReleaseUnused(live);
        }
    }

    /// <summary>
    /// Forgets every builder, every built template and every resource cache; used when the game boots, after which the
    /// game registers its content again and each template is built afresh on its first load.
    /// </summary>
    internal static void Reset()
    {
        Loaded.Clear();
        Builders.Clear();
        Caches.Clear();
        ReleaseCount = 0;
        Cloner.Reset();
    }
}
