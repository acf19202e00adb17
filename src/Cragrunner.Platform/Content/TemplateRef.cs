namespace Cragrunner.Platform;

/// <summary>
/// A template named by its asset path ("Levels/0/3", "Vehicles/1/2"): plain data that a clone copies as it is. Nothing
/// is built until it is used, so a component can hold every level and vehicle of the game without building them all.
/// </summary>
public readonly record struct TemplateRef(string Path)
{
    /// <summary>True when it names a path (a default reference names none).</summary>
    public bool IsSet => !string.IsNullOrEmpty(Path);

    /// <summary>The template, built on first use; null, with a log line, when the path names none.</summary>
    public SceneObject? Load() => Check() ? Assets.Load(Path) : null;

    /// <summary>A live copy of the template, at the top of the scene or under a parent; null, with a log line, when there is none.</summary>
    public SceneObject? Instantiate(SceneObject? parent = null) => Check() ? Assets.Instantiate(Path, parent) : null;

    public override string ToString() => IsSet ? Path : "(no template)";

    private bool Check()
    {
        if (!IsSet)
        {
            Log.Error("a template reference names no path; nothing is built");
        }

        return IsSet;
    }
}
