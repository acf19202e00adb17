namespace Cragrunner.Platform;

public sealed partial class SceneObject
{
    /// <summary>
    /// A live object by name ("Music") or by hierarchy path ("HudMenu/Canvas/BoostButton"), inactive ones included.
    /// A path's first name may be any object in the scene; a leading "/" asks for a top-level object.
    /// </summary>
    public static SceneObject? Find(string path)
    {
        bool fromTop = path.StartsWith('/');
        string trimmed = path.Trim('/');
        int slash = trimmed.IndexOf('/');
        string first = slash < 0 ? trimmed : trimmed[..slash];
        string? rest = slash < 0 ? null : trimmed[(slash + 1)..];
        foreach (SceneObject root in SceneGraph.Roots)
        {
            SceneObject? found = fromTop ? MatchAt(root, first, rest) : FindBelow(root, first, rest);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The first live object carrying the tag (inactive ones included), depth first.</summary>
    public static SceneObject? FindWithTag(string tag)
    {
        foreach (SceneObject root in SceneGraph.Roots)
        {
            SceneObject? found = root.FirstWithTag(tag);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Every live object carrying the tag (inactive ones included), depth first.</summary>
    public static List<SceneObject> FindAllWithTag(string tag)
    {
        var found = new List<SceneObject>();
        foreach (SceneObject root in SceneGraph.Roots)
        {
            root.CollectWithTag(tag, found);
        }

        return found;
    }

    /// <summary>Every live component of type T in the scene (inactive objects included), depth first.</summary>
    public static List<T> FindAll<T>()
        where T : class
    {
        var found = new List<T>();
        foreach (SceneObject root in SceneGraph.Roots)
        {
            root.CollectStaying(found);
        }

        return found;
    }

    private static SceneObject? MatchAt(SceneObject candidate, string first, string? rest)
    {
        if (candidate.DestroyRequested || candidate.Name != first)
        {
            return null;
        }

        return rest is null ? candidate : candidate.FindChild(rest);
    }

    private static SceneObject? FindBelow(SceneObject node, string first, string? rest)
    {
        // What lies under an object asked to be destroyed goes with it, so it is not found either.
        if (node.DestroyRequested)
        {
            return null;
        }

        SceneObject? here = MatchAt(node, first, rest);
        if (here is not null)
        {
            return here;
        }

        foreach (SceneObject child in node.ChildList)
        {
            SceneObject? found = FindBelow(child, first, rest);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    private SceneObject? FirstWithTag(string tag)
    {
        if (DestroyRequested)
        {
            return null;
        }

        if (Tag == tag)
        {
            return this;
        }

        foreach (SceneObject child in ChildList)
        {
            SceneObject? found = child.FirstWithTag(tag);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Components of type T here and below, leaving out those asked to be destroyed, as the other finds do.</summary>
    private void CollectStaying<T>(List<T> found)
        where T : class
    {
        if (DestroyRequested)
        {
            return;
        }

        foreach (Component c in ComponentList)
        {
            if (c is T t && !c.IsDestroyed && !c.DestroyRequested)
            {
                found.Add(t);
            }
        }

        foreach (SceneObject child in ChildList)
        {
            child.CollectStaying(found);
        }
    }

    private void CollectWithTag(string tag, List<SceneObject> found)
    {
        if (DestroyRequested)
        {
            return;
        }

        if (Tag == tag)
        {
            found.Add(this);
        }

        foreach (SceneObject child in ChildList)
        {
            child.CollectWithTag(tag, found);
        }
    }
}
