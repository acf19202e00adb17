namespace Cragrunner.Platform;

/// <summary>
/// Runs the game frame by frame, driven by the window or, headless, with a fixed frame time. Within a frame:
/// the ad network's posted reports → input (devices read, UI laid out, presses delivered to the UI) → ads played on →
/// <c>BeforeFirstFrame</c> of new components →
/// the physics steps owed (each: <c>EveryPhysicsStep</c>, the tweens that move bodies, the world step and its
/// contacts) → <c>EveryFrame</c> → scheduled calls and routines → tweens → end-of-frame routines →
/// destroys → a scene load asked for → sound brought up to date → the UI laid out again for drawing → preferences
/// written.
/// </summary>
public static class GameLoop
{
    /// <summary>The most physics steps one frame catches up; time owed beyond them is dropped.</summary>
    public const int MaxStepsPerFrame = 5;

    private static double owedPhysicsTime;

    /// <summary>True between <see cref="Boot"/> and <see cref="Shutdown"/>.</summary>
    public static bool IsRunning { get; private set; }

    /// <summary>
    /// The game runs where it may close itself (a desktop program), so it offers a way out; elsewhere the system
    /// ends it and no quit is offered.
    /// </summary>
    public static bool CanQuit { get; private set; }

    /// <summary>The game has asked to close: the program ends the loop after this frame and shuts down as usual.</summary>
    public static bool QuitRequested { get; private set; }

    /// <summary>Reads the devices at the start of a frame (the window's input backend listens here).</summary>
    public static event Action? InputPhase;

    /// <summary>
    /// Runs at the end of every physics step, after its contacts are delivered: what a later step reads of the world
    /// (a wheel's spin) is sensed here, as of that step, whatever the frame rate.
    /// </summary>
    public static event Action? PhysicsStepEnded;

    /// <summary>Runs in the tween phase, right after the engine's own tweens have advanced.</summary>
    public static event Action? TweenPhase;

    /// <summary>Runs when the game shuts down, before preferences are written for the last time.</summary>
    public static event Action? ShuttingDown;

    /// <summary>The 2D world, once the physics layer is set up.</summary>
    public static IPhysicsSimulation? Physics { get; set; }

    /// <summary>Failures caught in hooks and by-name calls since boot.</summary>
    public static int FailureCount => Hooks.FailureCount;

    /// <summary>
    /// Starts afresh: the data folder, log file, preferences and random seed from the options, and an empty world
    /// with no scenes and no templates. The game then registers its content and loads its first scene.
    /// </summary>
    public static void Boot(RuntimeOptions options)
    {
        if (IsRunning)
        {
            Shutdown();
        }

        Log.Threshold = options.DebugLog ? LogLevel.Debug : LogLevel.Info;
        Log.ToStandardError = options.LogToStandardError;
        if (options.DataFolder is not null)
        {
            DataFolder.Use(options.DataFolder);
        }

        Log.OpenFile(DataFolder.File("cragrunner.log"));
        if (options.Seed is int seed)
        {
            GameRandom.UseSeed(seed);
        }
        else
        {
            GameRandom.UseClockSeed();
        }

        ResetWorld(options);
        CanQuit = options.CanQuit;
        Preferences.Open(DataFolder.File("preferences.json"));
        IsRunning = true;
        Log.Info($"game started (data folder {DataFolder.Path}, seed {GameRandom.Seed})");
    }

    /// <summary>Loads the first scene at once, before the first frame.</summary>
    public static void Start(int firstScene)
    {
        if (!Scenes.Exists(firstScene))
        {
            throw new InvalidOperationException($"there is no scene {firstScene} to start in");
        }

        Scenes.LoadNow(firstScene);
    }

    /// <summary>
    /// Asks the program to close the game after this frame; refused with a warning where the game may not close itself.
    /// </summary>
    public static void RequestQuit()
    {
        if (!CanQuit)
        {
            Log.Warning("the game cannot close itself here; the quit is ignored");
            return;
        }

        if (!QuitRequested)
        {
            Log.Info("quit asked for: the game closes after this frame");
        }

        QuitRequested = true;
    }

    /// <summary>Runs one frame that took <paramref name="seconds"/> of real time.</summary>
    public static void RunFrame(float seconds)
    {
        // The ad network's reports, posted from its own thread, run before any game code of the frame.
        AdNetwork.BeginFrame(seconds);
        if (AdNetwork.SuspendsGame)
        {
            RunSuspendedFrame(seconds);
            return;
        }

        Clock.Advance(seconds);
        InputPhase?.Invoke();
        PlayerInput.Poll();
        UiLayout.Refresh();
        UiEvents.Process();
        AdNetwork.StepAds(seconds);
        SceneGraph.RunStarts();
        StepPhysics();
        SceneGraph.RunEveryFrame();
        ParticleEffects.Advance(Clock.Delta);
        Scheduler.RunDue();
        Routines.RunDue();
        Tweens.Advance();
        TweenPhase?.Invoke();
        Routines.RunEndOfFrame();
        SceneGraph.RunDestroys();
        Scenes.LoadPending();
        AudioSystem.EndFrame();
        UiLayout.Refresh();
        Preferences.SaveIfChanged();
    }

    /// <summary>
    /// A frame while a full-screen ad shows: input goes to the UI, where the ad covers everything, and the ad plays on;
    /// the game's clocks stand still and none of its hooks, calls, routines, tweens or physics run.
    /// </summary>
    private static void RunSuspendedFrame(float seconds)
    {
        InputPhase?.Invoke();
        PlayerInput.Poll();
        UiLayout.Refresh();
        UiEvents.Process();
        AdNetwork.StepAds(seconds);
        UiLayout.Refresh();

        // Streams are kept fed so music does not stutter; what plays is not moved on, as the game's time stands still.
        AudioSystem.Device.Update();

        // A reward granted while the ad still shows is stored at once.
        Preferences.SaveIfChanged();
    }

    /// <summary>Ends the game: the last preferences are written and every object is destroyed.</summary>
    public static void Shutdown()
    {
        if (!IsRunning)
        {
            return;
        }

        ShuttingDown?.Invoke();
        SceneGraph.Reset();
        Preferences.Close();
        Log.Info("game stopped");
        Log.CloseFile();
        IsRunning = false;
    }

    private static void StepPhysics()
    {
        owedPhysicsTime += Clock.Delta;
        int steps = 0;
        Clock.BeginPhysicsSteps();
        try
        {
            while (owedPhysicsTime >= Clock.PhysicsStep - 1e-6 && steps < MaxStepsPerFrame)
            {
                Clock.BeginPhysicsStep();
                SceneGraph.RunPhysicsStep();
                Tweens.AdvancePhysicsStep();
                Physics?.Step(Clock.PhysicsStep);
                PhysicsStepEnded?.Invoke();
                owedPhysicsTime -= Clock.PhysicsStep;
                steps++;
            }
        }
        finally
        {
            Clock.EndPhysicsSteps();
        }

        // Time still owed after the cap is dropped, not carried: a carried step would run even in a paused frame.
        if (steps == MaxStepsPerFrame && owedPhysicsTime >= Clock.PhysicsStep - 1e-6)
        {
            owedPhysicsTime = 0d;
        }

        owedPhysicsTime = Math.Max(0d, owedPhysicsTime);
        Clock.PhysicsBlend = (float)Math.Clamp(owedPhysicsTime / Clock.PhysicsStep, 0d, 1d);
    }

    private static void ResetWorld(RuntimeOptions options)
    {
        SceneGraph.Reset();
        Scheduler.Reset();
        Routines.Reset();
        Scenes.Reset();
        Assets.Reset();
        Clock.Reset();
        Tweens.Reset();
        DrawingState.Reset();
        Screen.Reset();
        Camera.Reset();
        UiLayout.Reset();
        PlayerInput.Reset();
        UiEvents.Reset();
        AudioSystem.Reset(options.Audible);
        AdNetwork.Reset();
        Analytics.Reset();
        Hooks.FailureCount = 0;
        InputPhase = null;
        PhysicsStepEnded = null;
        TweenPhase = null;
        ShuttingDown = null;
        Physics = null;
        QuitRequested = false;
        PhysicsWorld.Reset();
        owedPhysicsTime = 0d;
    }
}
