using System.Numerics;

namespace Cragrunner.Platform;

/// <summary>
/// An object of the game's world or UI: a name, a tag, a layer, an active flag, a transform, ordered children and components.
/// Objects built in code start detached; they come alive (their components get their hooks) when added to the scene,
/// parented under a live object, or instantiated from a template.
/// </summary>
public sealed partial class SceneObject
{
    internal readonly List<SceneObject> ChildList = new();
    internal readonly List<Component> ComponentList = new();
    private bool activeSelf = true;

    public SceneObject(string name = "Object", bool ui = false)
    {
        Name = name;
        Transform = ui ? new UiRect(this) : new Transform(this);
    }

    public string Name { get; set; }

    /// <summary>The short label components find and test objects by; "Untagged" when none is given.</summary>
    public string Tag { get; set; } = "Untagged";

    /// <summary>The physics and drawing layer's name.</summary>
    public string Layer { get; set; } = "Default";

    public Transform Transform { get; private set; }

    /// <summary>The transform as a UI rectangle, for objects made with <c>ui: true</c>.</summary>
    public UiRect? Rect => Transform as UiRect;

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => ChildList;

    public int ChildCount => ChildList.Count;

    public IReadOnlyList<Component> Components => ComponentList;

    public bool ActiveSelf => activeSelf;

    /// <summary>True when this object and all its ancestors are active and it is part of the running scene.</summary>
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>Part of the running scene (not a template, not destroyed).</summary>
    public bool IsLive { get; private set; }

    /// <summary>Gone: destroyed at the end of the frame in which it was asked to be. References stay usable to test this.</summary>
    public bool IsDestroyed { get; private set; }

    internal bool DestroyRequested { get; set; }

    /// <summary>
    /// True when this object or one of its ancestors goes at the end of this frame: a screen that has already left
    /// tests it, so a second way out taken in the same frame (a click and a key together) does not leave twice.
    /// </summary>
    public bool IsDestroyPending
    {
        get
        {
            for (SceneObject? o = this; o is not null; o = o.Parent)
            {
                if (o.DestroyRequested)
                {
                    return true;
                }
            }

            return false;
        }
    }

    internal bool KeptAcrossScenes { get; private set; }

    /// <summary>The template path this object was instantiated from, when it was.</summary>
    public string? TemplatePath { get; internal set; }

    public int SiblingIndex
    {
        get => Parent?.ChildList.IndexOf(this) ?? SceneGraph.Roots.IndexOf(this);
        set
        {
            List<SceneObject>? list = Parent?.ChildList ?? (IsLive ? SceneGraph.Roots : null);
            if (list is null)
            {
                return;
            }

            list.Remove(this);
            list.Insert(Math.Clamp(value, 0, list.Count), this);
        }
    }

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    public SceneObject GetChild(int index) => ChildList[index];

    public void SetActive(bool active)
    {
        if (activeSelf == active)
        {
            return;
        }

        activeSelf = active;
        RefreshActivity();
    }

    /// <summary>Keeps this object (moved to the top of the hierarchy if it was not) when another scene loads.</summary>
    public void KeepAcrossScenes()
    {
        if (Parent is not null)
        {
            SetParent(null, keepWorldPose: true);
        }

        KeptAcrossScenes = true;
    }

    /// <summary>
    /// Moves this object under another parent (null: to the top of the hierarchy), as its last child.
    /// With <paramref name="keepWorldPose"/> the object stays where it was in the world; otherwise its local pose is kept.
    /// </summary>
    public void SetParent(SceneObject? parent, bool keepWorldPose = true)
    {
        if (parent == Parent || IsDestroyed)
        {
            return;
        }

        for (SceneObject? p = parent; p is not null; p = p.Parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException($"'{Name}' cannot be put under its own child '{parent!.Name}'.");
            }
        }

        Vector3 position = Transform.Position;
        Quaternion rotation = Transform.Rotation;
        Vector3 scale = Transform.LossyScale;

        if (Parent is not null)
        {
            Parent.ChildList.Remove(this);
        }
        else if (IsLive)
        {
            SceneGraph.Roots.Remove(this);
        }

        Parent = parent;
        if (parent is not null)
        {
            parent.ChildList.Add(this);
        }

        if (keepWorldPose)
        {
            Transform.KeepWorldPose(position, rotation, scale);
        }

        bool live = parent?.IsLive ?? IsLive;
        if (parent is null && live)
        {
            SceneGraph.Roots.Add(this);
        }

        if (live && !IsLive)
        {
            SceneGraph.BringToLife(this);
        }
        else
        {
            RefreshActivity();
        }
    }

    /// <summary>Puts this object under a parent as its first child, keeping its local pose.</summary>
    public void InsertAsFirstChildOf(SceneObject parent)
    {
        SetParent(parent, keepWorldPose: false);
        SetAsFirstSibling();
    }

    public override string ToString() => Path;

    /// <summary>The hierarchy path, such as "HudMenu/Canvas/BoostButton".</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>Marks this tree live; the scene graph calls the hooks.</summary>
    internal void MarkLive(bool live)
    {
        IsLive = live;
        foreach (SceneObject child in ChildList)
        {
            child.MarkLive(live);
        }
    }

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        IsLive = false;
        ActiveInHierarchy = false;
    }

    internal void DetachFromParent()
    {
        if (Parent is not null)
        {
            Parent.ChildList.Remove(this);
            Parent = null;
        }
    }

    /// <summary>Recomputes the active-in-hierarchy flags of this tree and gives components their enable hooks.</summary>
    internal void RefreshActivity()
    {
        bool active = IsLive && !IsDestroyed && activeSelf && (Parent?.ActiveInHierarchy ?? true);
        bool changed = active != ActiveInHierarchy;
        ActiveInHierarchy = active;
        if (changed)
        {
            for (int i = 0; i < ComponentList.Count; i++)
            {
                ComponentList[i].RefreshRunning();
            }
        }

        for (int i = 0; i < ChildList.Count; i++)
        {
            ChildList[i].RefreshActivity();
        }
    }

    internal void SetActiveSelfQuietly(bool active) => activeSelf = active;
}
