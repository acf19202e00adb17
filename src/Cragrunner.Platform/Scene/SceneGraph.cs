namespace Cragrunner.Platform;

/// <summary>
/// The running scene: its top-level objects, the live components that have frame or step hooks (in creation order),
/// the components still to start, and the destroys waiting for the end of the frame.
/// </summary>
internal static class SceneGraph
{
    internal static readonly List<SceneObject> Roots = new();
    private static readonly List<Component> FrameRunners = new();
    private static readonly List<Component> StepRunners = new();
    private static readonly List<Component> ToStart = new();
    private static readonly List<object> ToDestroy = new();
    private static readonly List<(SceneObject Target, double Due, bool RealTime)> Delayed = new();
    private static bool anyRemoved;

    /// <summary>Adds a detached object tree to the top of the scene; its components get their creation hooks.</summary>
    internal static void AddRoot(SceneObject root)
    {
        if (root.IsDestroyed || root.IsLive)
        {
            return;
        }

        if (root.Parent is not null)
        {
            throw new InvalidOperationException($"'{root.Name}' has a parent; add the top of its tree instead.");
        }

        Roots.Add(root);
        BringToLife(root);
    }

    internal static SceneObject Instantiate(SceneObject template, SceneObject? parent)
    {
        SceneObject clone = Cloner.Clone(template);
        if (parent is null)
        {
            AddRoot(clone);
        }
        else
        {
            clone.SetParent(parent, keepWorldPose: false);
        }

        return clone;
    }

    internal static void BringToLife(SceneObject top)
    {
        top.MarkLive(true);
        RegisterTree(top);
        top.RefreshActivity();
    }

    /// <summary>
    /// Lists a component for the per-frame and per-step hooks it overrides. A live object moved under a detached parent
    /// that is then added comes to life a second time; its components stay listed once, so they run once a frame.
    /// </summary>
    internal static void Register(Component component)
    {
        if (component.IsRegistered)
        {
            return;
        }

        component.IsRegistered = true;
        Type type = component.GetType();
        if (HookOverrides.Overrides(type, HookKind.EveryFrame))
        {
            FrameRunners.Add(component);
        }

        if (HookOverrides.Overrides(type, HookKind.EveryPhysicsStep))
        {
            StepRunners.Add(component);
        }
    }

    internal static void NoteMayStart(Component component)
    {
        if (!component.HasStarted)
        {
            ToStart.Add(component);
        }
    }

    internal static void RequestDestroy(SceneObject target, float delay)
    {
        if (target.IsDestroyed)
        {
            return;
        }

        if (float.IsFinite(delay) && delay > 0f)
        {
            Delayed.Add((target, Clock.NowPrecise + delay, false));
            return;
        }

        target.DestroyRequested = true;
        ToDestroy.Add(target);
    }

    /// <summary>Destroys an object once this many real seconds have passed, whatever the time scale.</summary>
    internal static void RequestDestroyAfterRealTime(SceneObject target, float seconds)
    {
        if (!target.IsDestroyed)
        {
            Delayed.Add((target, Clock.UnscaledNowPrecise + (float.IsFinite(seconds) ? Math.Max(0f, seconds) : 0f), true));
        }
    }

    internal static void RequestDestroy(Component target)
    {
        if (!target.IsDestroyed)
        {
            target.DestroyRequested = true;
            ToDestroy.Add(target);
        }
    }

    /// <summary>
    /// Gives every component that is running but has not started its <c>BeforeFirstFrame</c>, in creation order.
    /// One already asked to be destroyed (alone, with its object or with an ancestor) never starts: it goes this frame.
    /// </summary>
    internal static void RunStarts()
    {
        for (int i = 0; i < ToStart.Count; i++)
        {
            Component c = ToStart[i];
            if (c.HasStarted || !c.IsRunning || c.DestroyRequested || c.SceneObject.IsDestroyPending)
            {
                continue;
            }

            c.HasStarted = true;
            Hooks.Run(c, HookKind.BeforeFirstFrame);
        }

        ToStart.Clear();
    }

    internal static void RunEveryFrame() => RunEach(FrameRunners, HookKind.EveryFrame);

    internal static void RunPhysicsStep() => RunEach(StepRunners, HookKind.EveryPhysicsStep);

    /// <summary>Carries out the destroys asked for this frame and those whose delay has run out.</summary>
    internal static void RunDestroys()
    {
        // In the order they were asked for, so objects due in the same frame go in that order.
        for (int i = 0; i < Delayed.Count; i++)
        {
            if (Clock.HasReached(Delayed[i].RealTime ? Clock.UnscaledNowPrecise : Clock.NowPrecise, Delayed[i].Due))
            {
                RequestDestroy(Delayed[i].Target, 0f);
                Delayed.RemoveAt(i--);
            }
        }

        for (int i = 0; i < ToDestroy.Count; i++)
        {
            switch (ToDestroy[i])
            {
                case SceneObject o: DestroyNow(o); break;
                case Component c: DestroyNow(c); break;
            }
        }

        ToDestroy.Clear();
        CompactIfNeeded();
    }

    /// <summary>Destroys every object that is not kept across scenes: the old scene's end.</summary>
    internal static void UnloadScene()
    {
        // An object made by a Destroyed hook as the scene ends (a puff of smoke) belongs to the old scene too, so the
        // sweep repeats until only kept objects are left; a few rounds, in case hooks keep making more.
        for (int round = 0; round < 8; round++)
        {
            SceneObject[] leaving = Roots.Where(static r => !r.KeptAcrossScenes).ToArray();
            if (leaving.Length == 0)
            {
                break;
            }

            foreach (SceneObject root in leaving)
            {
                DestroyNow(root);
            }
        }

        Delayed.RemoveAll(static d => d.Target.IsDestroyed);
        CompactIfNeeded();
    }

    internal static void Reset()
    {
        foreach (SceneObject root in Roots.ToArray())
        {
            DestroyNow(root);
        }

        Roots.Clear();
        FrameRunners.Clear();
        StepRunners.Clear();
        ToStart.Clear();
        ToDestroy.Clear();
        Delayed.Clear();
        anyRemoved = false;
    }

    private static void RunEach(List<Component> runners, HookKind kind)
    {
        for (int i = 0; i < runners.Count; i++)
        {
            Component c = runners[i];
            if (c.HasStarted && c.IsRunning)
            {
                Hooks.Run(c, kind);
            }
        }
    }

    private static void RegisterTree(SceneObject node)
    {
        foreach (Component c in node.ComponentList)
        {
            Register(c);
        }

        foreach (SceneObject child in node.ChildList)
        {
            RegisterTree(child);
        }
    }

    private static void DestroyNow(SceneObject target)
    {
        if (target.IsDestroyed)
        {
            return;
        }

        FinishTree(target);
        target.DetachFromParent();
        Roots.Remove(target);
        MarkTreeDestroyed(target);
        anyRemoved = true;
    }

    private static void DestroyNow(Component target)
    {
        if (target.IsDestroyed)
        {
            return;
        }

        target.Finish();
        target.SceneObject.ComponentList.Remove(target);
        anyRemoved = true;
    }

    private static void FinishTree(SceneObject node)
    {
        node.DestroyRequested = true;
        for (int i = 0; i < node.ComponentList.Count; i++)
        {
            node.ComponentList[i].Finish();
        }

        for (int i = 0; i < node.ChildList.Count; i++)
        {
            FinishTree(node.ChildList[i]);
        }
    }

    private static void MarkTreeDestroyed(SceneObject node)
    {
        node.MarkDestroyed();
        foreach (SceneObject child in node.ChildList)
        {
            MarkTreeDestroyed(child);
        }
    }

    private static void CompactIfNeeded()
    {
        if (anyRemoved)
        {
            FrameRunners.RemoveAll(static c => c.IsDestroyed);
            StepRunners.RemoveAll(static c => c.IsDestroyed);
            anyRemoved = false;
        }
    }
}
