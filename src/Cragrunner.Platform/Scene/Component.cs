using System.Collections;

namespace Cragrunner.Platform;

/// <summary>
/// A behaviour on a scene object. The frame loop calls its hooks: <see cref="Created"/> when it first comes alive on an
/// active object, <see cref="Enabled"/> and <see cref="Disabled"/> as it starts and stops running,
/// <see cref="BeforeFirstFrame"/> once before its first running frame, then <see cref="EveryFrame"/> and
/// <see cref="EveryPhysicsStep"/>, the contact hooks, and <see cref="Destroyed"/> when it goes.
/// Public fields are its authored values: instantiating a template copies them.
/// </summary>
public abstract class Component
{
    private bool enabled = true;
    private SceneObject? owner;

    /// <summary>The object this component is on, or null before it is added to one.</summary>
    internal SceneObject? Owner => owner;

    public SceneObject SceneObject => owner ?? throw new InvalidOperationException($"{GetType().Name} is on no scene object");

    public Transform Transform => SceneObject.Transform;

    /// <summary>The component's own switch; it runs while switched on and its object is active.</summary>
    public bool IsEnabled
    {
        get => enabled;
        set
        {
            if (enabled != value)
            {
                enabled = value;
                RefreshRunning();
            }
        }
    }

    /// <summary>Switched on, on an active object in the running scene.</summary>
    public bool IsRunning { get; private set; }

    public bool IsDestroyed { get; private set; }

    internal bool WasCreated { get; private set; }

    /// <summary>Sets the switch without hooks, for a component that is not alive yet.</summary>
    internal bool IsEnabledQuietly
    {
        set => enabled = value;
    }

    internal bool HasStarted { get; set; }

    /// <summary>On the scene graph's list of live components (once only, however often its object comes back to life).</summary>
    internal bool IsRegistered { get; set; }

    internal bool DestroyRequested { get; set; }

    public T? GetComponent<T>()
        where T : class => SceneObject.GetComponent<T>();

    /// <summary>Makes a live copy of a template (see <see cref="Assets"/>), at the top of the scene or under a parent.</summary>
    public static SceneObject Instantiate(SceneObject template, SceneObject? parent = null) =>
        SceneGraph.Instantiate(template, parent);

    /// <summary>Destroys an object (and everything under it) at the end of this frame, or after a delay in scaled seconds.</summary>
    public static void Destroy(SceneObject target, float delay = 0f) => SceneGraph.RequestDestroy(target, delay);

    /// <summary>Destroys an object after a delay in real seconds, so it goes even while the game is paused.</summary>
    public static void DestroyAfterRealTime(SceneObject target, float seconds) =>
        SceneGraph.RequestDestroyAfterRealTime(target, seconds);

    /// <summary>Removes one component at the end of this frame.</summary>
    public static void Destroy(Component target) => SceneGraph.RequestDestroy(target);

    /// <summary>Runs an operation of this component, by name, after a delay in scaled seconds; optionally again every <paramref name="repeatEvery"/> seconds.</summary>
    public void Schedule(string operation, float delay, float repeatEvery = 0f) =>
        Scheduler.Add(this, operation, delay, repeatEvery);

    /// <summary>Cancels every scheduled call of this component.</summary>
    public void CancelScheduled() => Scheduler.Cancel(this, null);

    public void CancelScheduled(string operation) => Scheduler.Cancel(this, operation);

    public bool IsScheduled() => Scheduler.IsScheduled(this, null);

    public bool IsScheduled(string operation) => Scheduler.IsScheduled(this, operation);

    /// <summary>
    /// Starts a timed routine: it runs now up to its first wait, then resumes as its waits end
    /// (<see cref="Wait.Seconds"/>, <see cref="Wait.EndOfFrame"/>, null for the next frame).
    /// Routines stop when the object is deactivated or destroyed.
    /// </summary>
    public Routine StartRoutine(IEnumerator routine) => Routines.Start(this, routine);

    public void StopRoutine(Routine routine) => routine.Stop();

    public void StopAllRoutines() => Routines.StopAll(this);

    protected internal virtual void Created()
    {
    }

    protected internal virtual void Enabled()
    {
    }

    protected internal virtual void Disabled()
    {
    }

    protected internal virtual void BeforeFirstFrame()
    {
    }

    protected internal virtual void EveryFrame()
    {
    }

    protected internal virtual void EveryPhysicsStep()
    {
    }

    protected internal virtual void TriggerBegan(Contact contact)
    {
    }

    protected internal virtual void TriggerEnded(Contact contact)
    {
    }

    protected internal virtual void CollisionBegan(Contact contact)
    {
    }

    protected internal virtual void CollisionStays(Contact contact)
    {
    }

    protected internal virtual void Trigger3DBegan(SceneObject other)
    {
    }

    protected internal virtual void Destroyed()
    {
    }

    internal void Bind(SceneObject sceneObject) => owner = sceneObject;

    /// <summary>Gives the creation and enable hooks that the object's and the component's state now call for.</summary>
    internal void RefreshRunning()
    {
        if (IsDestroyed || owner is null)
        {
            return;
        }

        if (!WasCreated && owner.ActiveInHierarchy)
        {
            WasCreated = true;
            Hooks.Run(this, HookKind.Created);
            if (IsDestroyed)
            {
                return;
            }
        }

        // Switching a component off leaves its routines running; deactivating its object stops them,
        // whether or not the component was switched on at the time.
        if (WasCreated && !owner.ActiveInHierarchy)
        {
            Routines.StopAll(this);
        }

        bool running = WasCreated && enabled && owner.ActiveInHierarchy;
        if (running == IsRunning)
        {
            return;
        }

        IsRunning = running;
        if (running)
        {
            SceneGraph.NoteMayStart(this);
            Hooks.Run(this, HookKind.Enabled);
        }
        else
        {
            Hooks.Run(this, HookKind.Disabled);
        }
    }

    /// <summary>Ends the component: disable and destroy hooks, no more calls.</summary>
    internal void Finish()
    {
        if (IsDestroyed)
        {
            return;
        }

        if (IsRunning)
        {
            IsRunning = false;
            Hooks.Run(this, HookKind.Disabled);
        }

        IsDestroyed = true;
        Scheduler.Cancel(this, null);
        Routines.StopAll(this);
        if (WasCreated)
        {
            Hooks.Run(this, HookKind.Destroyed);
        }
    }
}
