namespace Cragrunner.Platform;

public sealed partial class SceneObject
{
    /// <summary>Adds a component; on a live, active object it gets its creation and enable hooks at once.</summary>
    public T AddComponent<T>()
        where T : Component, new()
    {
        var component = new T();
        Attach(component);
        return component;
    }

    internal void Attach(Component component)
    {
        component.Bind(this);
        ComponentList.Add(component);
        if (IsLive)
        {
            SceneGraph.Register(component);
            component.RefreshRunning();
        }
    }

    public T? GetComponent<T>()
        where T : class
    {
        foreach (Component c in ComponentList)
        {
            if (c is T found && !c.IsDestroyed)
            {
                return found;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>Every component of type T on this object, in the order they were added.</summary>
    public List<T> GetComponents<T>()
        where T : class
    {
        var found = new List<T>();
        foreach (Component c in ComponentList)
        {
            if (c is T t && !c.IsDestroyed)
            {
                found.Add(t);
            }
        }

        return found;
    }

    /// <summary>The first component of type T on this object or below it, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && IsLive && !ActiveInHierarchy)
        {
            return null;
        }

        T? own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        foreach (SceneObject child in ChildList)
        {
            T? found = child.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Every component of type T on this object and below it, depth first.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        CollectInChildren(found, includeInactive);
        return found;
    }

    private void CollectInChildren<T>(List<T> found, bool includeInactive)
        where T : class
    {
        if (!includeInactive && IsLive && !ActiveInHierarchy)
        {
            return;
        }

        foreach (Component c in ComponentList)
        {
            if (c is T t && !c.IsDestroyed)
            {
                found.Add(t);
            }
        }

        foreach (SceneObject child in ChildList)
        {
            child.CollectInChildren(found, includeInactive);
        }
    }

    /// <summary>The first component of type T on this object or one of its ancestors.</summary>
    public T? GetComponentInParent<T>()
        where T : class
    {
        for (SceneObject? o = this; o is not null; o = o.Parent)
        {
            T? found = o.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>A child by name, or a descendant by a path of names such as "Panel/Title"; inactive ones included.</summary>
    public SceneObject? FindChild(string path)
    {
        SceneObject? current = this;
        foreach (Range part in path.AsSpan().Split('/'))
        {
            ReadOnlySpan<char> name = path.AsSpan(part);
            if (name.IsEmpty)
            {
                continue;
            }

            current = current.ChildNamed(name);
            if (current is null)
            {
                return null;
            }
        }

        return current;
    }

    private SceneObject? ChildNamed(ReadOnlySpan<char> name)
    {
        foreach (SceneObject child in ChildList)
        {
            if (!child.DestroyRequested && name.SequenceEqual(child.Name))
            {
                return child;
            }
        }

        return null;
    }

    /// <summary>
    /// Calls the named operation on every component of this object that has it (with no argument, or with the one given).
    /// When none has it, a log line says so.
    /// </summary>
    public void Send(string operation, object? argument = null)
    {
        bool anyone = false;
        for (int i = 0; i < ComponentList.Count; i++)
        {
            Component c = ComponentList[i];
            if (!c.IsDestroyed && Operations.TryCall(c, operation, argument))
            {
                anyone = true;
            }
        }

        if (!anyone)
        {
            Log.Warning($"'{Path}' has no component with an operation '{operation}' to receive it");
        }
    }
}
