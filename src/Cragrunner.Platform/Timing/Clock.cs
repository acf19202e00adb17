namespace Cragrunner.Platform;

/// <summary>
/// The game's time. Scaled time (<see cref="Delta"/>, <see cref="Now"/>, <see cref="SinceSceneLoad"/>) follows
/// <see cref="Scale"/> and stands still at scale 0, as do scheduled calls, routines and physics; the unscaled clock
/// always runs. A frame's scaled time is capped at <see cref="MaxDelta"/> so a hitch does not eat level time.
/// </summary>
public static class Clock
{
    /// <summary>Seconds of game time per physics step.</summary>
    public const float PhysicsStep = 0.02f;

    /// <summary>The most scaled time one frame may take, in seconds.</summary>
    public const float MaxDelta = 0.1f;

    /// <summary>
    /// How near, in seconds, a sum of frame times counts as having reached a moment. Frame times are single-precision
    /// (a sixtieth of a second is stored a hair long, a fiftieth a hair short), so sixty of them may fall just short of
    /// a second; ten microseconds is far below any frame and far above that rounding.
    /// </summary>
    internal const double Tolerance = 1e-5;

    private static float scale = 1f;

    /// <summary>The time scale: 1 is normal speed, 0 freezes play (the in-level menus use it).</summary>
    public static float Scale
    {
        get => scale;
        set
        {
            if (!float.IsFinite(value) || value < 0f)
            {
                Log.Warning($"time scale {value} refused; it stays {scale}");
                return;
            }

            scale = value;
        }
    }

    /// <summary>
    /// Scaled seconds of the current frame; inside <c>EveryPhysicsStep</c> (and the world step it belongs to) the step's
    /// length, <see cref="PhysicsStep"/>, so per-step formulas do not depend on the frame rate.
    /// </summary>
    public static float Delta { get; private set; }

    /// <summary>Real seconds of the current frame.</summary>
    public static float UnscaledDelta { get; private set; }

    /// <summary>Scaled seconds since the game started.</summary>
    public static float Now => (float)NowPrecise;

    /// <summary>Real seconds since the game started.</summary>
    public static float UnscaledNow => (float)UnscaledNowPrecise;

    /// <summary>Scaled seconds since the current scene was loaded.</summary>
    public static float SinceSceneLoad => (float)(NowPrecise - SceneLoadedAt);

    /// <summary>Frames since the game started; the first frame is 1.</summary>
    public static int Frame { get; private set; }

    /// <summary>Physics steps begun since the game started; inside a step, that step's number (the first is 1).</summary>
    public static long PhysicsSteps { get; private set; }

    /// <summary>How far the drawn frame lies between the last two physics steps, 0 to 1.</summary>
    public static float PhysicsBlend { get; internal set; }

    internal static double NowPrecise { get; private set; }

    internal static double UnscaledNowPrecise { get; private set; }

    private static double SceneLoadedAt { get; set; }

    private static float FrameDelta { get; set; }

    internal static void Advance(float unscaledDelta)
    {
        if (!float.IsFinite(unscaledDelta) || unscaledDelta < 0f)
        {
            unscaledDelta = 0f;
        }

        UnscaledDelta = unscaledDelta;
        Delta = MathF.Min(unscaledDelta, MaxDelta) * scale;
        NowPrecise += Delta;
        UnscaledNowPrecise += unscaledDelta;
        Frame++;
    }

    /// <summary>The physics steps of a frame begin: <see cref="Delta"/> reads as one step until they end.</summary>
    internal static void BeginPhysicsSteps()
    {
        FrameDelta = Delta;
        Delta = PhysicsStep;
    }

    /// <summary>A physics step begins.</summary>
    internal static void BeginPhysicsStep() => PhysicsSteps++;

    /// <summary>The frame's own time again, for <c>EveryFrame</c> and everything after it.</summary>
    internal static void EndPhysicsSteps() => Delta = FrameDelta;

    /// <summary>True once <paramref name="time"/> has reached <paramref name="moment"/>, allowing for rounding.</summary>
    internal static bool HasReached(double time, double moment) => time >= moment - Tolerance;

    internal static void MarkSceneLoaded() => SceneLoadedAt = NowPrecise;

    internal static void Reset()
    {
        scale = 1f;
        Delta = 0f;
        FrameDelta = 0f;
        UnscaledDelta = 0f;
        NowPrecise = 0d;
        UnscaledNowPrecise = 0d;
        SceneLoadedAt = 0d;
        Frame = 0;
        PhysicsSteps = 0;
        PhysicsBlend = 0f;
    }
}
