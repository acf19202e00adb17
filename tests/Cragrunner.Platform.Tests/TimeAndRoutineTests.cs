/*
 * Pins down how stepping frames drives the clock, routines, scheduled calls and physics, and how
 * seeded random numbers repeat. The constructor starts an engine with a Truck whose Cab child
 * carries a Recorder, then empties the journal. Tests start routines on that recorder, step the
 * fixture by a number of frames and compare the static Recorder.Journal, where the order of lines
 * shows the phase in which each piece of work ran.
 */
using System.Collections;

namespace Cragrunner.Platform.Tests;

public sealed class TimeAndRoutineTests : IDisposable
{
    // A sixteenth of a second is exact in binary, so waits end on whole frames.
    private const float Frame = 1f / 16f;

    private readonly EngineFixture engine = new();
    private SceneObject truck = null!;
    private Recorder recorder = null!;

    public TimeAndRoutineTests()
    {
        engine.Start(() =>
        {
            truck = new SceneObject("Truck");
            var cab = new SceneObject("Cab");
            recorder = Recorder.On(cab);
            // With per-frame lines off, the journal holds just the hooks and the lines a test
            // causes, so whole journals can be compared.
            recorder.RecordsFrames = false;
            cab.SetParent(truck);
            Scenes.Add(truck);
        });
        // Lines written while the scene starts are dropped here. BeforeFirstFrame is not among
        // them, as it runs in the first step and so shows up in the tests.
        engine.TakeJournal();
    }

    public void Dispose() => engine.Dispose();

    [Theory]
    [InlineData(1f / 60f, 1f, 1f / 60f)]
    [InlineData(0.5f, 1f, 0.1f)] // a hitch counts as a tenth of a second of play
    [InlineData(0.05f, 0.5f, 0.025f)]
    [InlineData(0.5f, 2f, 0.2f)]
    [InlineData(0.05f, 0f, 0f)]
    public void DeltaIsTheCappedFrameTimesTheScale(float frameSeconds, float scale, float delta)
    {
        Clock.Scale = scale;

        // The cap comes before the scale: a frame of 0.5 at scale 2 is cut to 0.1 and then doubled
        // to 0.2. After three such frames Now is 0.6, while UnscaledNow, which has no cap, is 1.5.
        engine.Step(3, frameSeconds);

        Assert.Equal(delta, Clock.Delta, 1e-6f);
        Assert.Equal(frameSeconds, Clock.UnscaledDelta);
        Assert.Equal(3 * delta, Clock.Now, 1e-5f);
        Assert.Equal(3 * delta, Clock.SinceSceneLoad, 1e-5f);
        Assert.Equal(3 * frameSeconds, Clock.UnscaledNow, 1e-5f);
        Assert.Equal(3, Clock.Frame);
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void ImpossibleScaleIsRefused(float scale)
    {
        // Starting from a valid 0.5 tells a refusal, which keeps the old value, from a clamp or a
        // reset. It also must not warn, since a single warning is expected.
        Clock.Scale = 0.5f;

        Clock.Scale = scale;

        Assert.Equal(0.5f, Clock.Scale);
        Assert.Single(engine.Warnings);
    }

    [Fact]
    public void PauseFreezesScaledTimeCallsRoutinesAndPhysicsButNotRealTime()
    {
        var world = new CountingWorld();
        GameLoop.Physics = world;
        // Running four frames first gives the clocks values to hold on to and gets
        // BeforeFirstFrame out of the journal.
        engine.Step(4, Frame);
        engine.TakeJournal();
        float now = Clock.Now;
        float sinceLoad = Clock.SinceSceneLoad;
        float realNow = Clock.UnscaledNow;
        int steps = world.Steps;

        // The pause comes before anything is scheduled, so even a zero delay and a wait for the
        // next frame have to be held back.
        Clock.Scale = 0f;
        recorder.Schedule(nameof(Recorder.Ping), 0f);
        recorder.Schedule(nameof(Recorder.Ping), 0.125f);
        recorder.StartRoutine(WriteAfter("next frame", null));
        recorder.StartRoutine(WriteAfter("scaled seconds", Wait.Seconds(0.125f)));
        recorder.StartRoutine(WriteAfter("end of frame", Wait.EndOfFrame));
        recorder.StartRoutine(WriteAfter("real seconds", Wait.RealSeconds(0.25f)));
        // Sixteen frames make one real second, well past the 0.25 real seconds awaited, so that
        // line alone may appear.
        engine.Step(16, Frame);

        Assert.Equal(["real seconds"], engine.TakeJournal());
        Assert.Equal(now, Clock.Now);
        Assert.Equal(sinceLoad, Clock.SinceSceneLoad);
        Assert.Equal(realNow + 1f, Clock.UnscaledNow, 1e-5f);
        Assert.Equal(steps, world.Steps);

        Clock.Scale = 1f;
        // Two frames give 0.125 scaled seconds. The first releases the zero-delay call, the
        // next-frame wait and the end-of-frame wait; the second reaches the 0.125 call and wait.
        // Within a frame scheduled calls run before routines.
        engine.Step(2, Frame);
        Assert.Equal(["Cab:Ping", "next frame", "end of frame", "Cab:Ping", "scaled seconds"], engine.TakeJournal());
        Assert.True(world.Steps > steps);
    }

    [Fact]
    public void RoutineRunsToItsFirstWaitAtOnce()
    {
        // The cast makes null a single wait. A bare null would be taken as the whole params array.
        Routine routine = recorder.StartRoutine(recorder.Steps((object?)null));

        Assert.Equal(["Cab:step 0 in frame 0"], engine.TakeJournal());
        Assert.False(routine.IsDone);
        engine.Step(1, Frame);
        // The hook still comes first, although the routine had started before the first frame.
        Assert.Equal(["Cab:BeforeFirstFrame", "Cab:done in frame 1"], engine.TakeJournal());
        Assert.True(routine.IsDone);
    }

    [Fact]
    public void RoutineResumesWhereItsWaitsSay()
    {
        // Marks where tweens fall in each frame, so the journal shows which waits resume before
        // them and which after.
        GameLoop.TweenPhase += () => Recorder.Journal.Add($"tweens in frame {Clock.Frame}");
        // The quarter second is four frames of a sixteenth, so the wait begun in frame 1 ends in
        // frame 5. The nested routine and the last null then cost one frame each, which makes
        // frame 7 the last.
        recorder.StartRoutine(recorder.Steps(null, Wait.Seconds(0.25f), Wait.EndOfFrame, Nested(), null));

        engine.Step(7, Frame);

        Assert.Equal(
            [
                "Cab:step 0 in frame 0",
                "Cab:BeforeFirstFrame",
                "Cab:step 1 in frame 1", // null: the next frame, after its hooks and before tweens
                "tweens in frame 1",
                "tweens in frame 2",
                "tweens in frame 3",
                "tweens in frame 4",
                "Cab:step 2 in frame 5", // a quarter second after frame 1
                "tweens in frame 5",
                "Cab:step 3 in frame 5", // the end of the same frame, after tweens
                "nested in frame 5", // a nested routine runs inline...
                "nested resumed in frame 6",
                "Cab:step 4 in frame 6", // ...and its caller goes on as soon as it ends
                "tweens in frame 6",
                "Cab:done in frame 7",
                "tweens in frame 7",
            ],
            engine.Journal);
    }

    [Theory]
    [InlineData("deactivate its object", false)]
    [InlineData("deactivate a parent", false)]
    [InlineData("destroy its object", false)]
    [InlineData("destroy the component", false)]
    [InlineData("switch the component off", true)]
    [InlineData("switch the component off, then deactivate its object", false)]
    public void RoutineStopsWithItsObjectNotWithTheComponentsSwitch(string action, bool goesOn)
    {
        recorder.StartRoutine(Ticking());
        // The routine ticks for two frames first, so each action hits one that is already under
        // way.
        engine.Step(2, Frame);
        SceneObject cab = recorder.SceneObject;

        switch (action)
        {
            case "deactivate its object": cab.SetActive(false); break;
            case "deactivate a parent": truck.SetActive(false); break;
            case "destroy its object": Component.Destroy(cab); break;
            case "destroy the component": Component.Destroy(recorder); break;
            case "switch the component off": recorder.IsEnabled = false; break;
            default:
                recorder.IsEnabled = false;
                cab.SetActive(false);
                break;
        }

        engine.Step(1, Frame);
        // Ticks up to and including the frame after the action are thrown away, so only those
        // after the reactivation below are counted.
        engine.TakeJournal();
        // Turning the object on again must not revive a stopped routine. In the parent case the
        // truck stays off, so the cab remains inactive in the scene.
        cab.SetActive(true);
        engine.Step(3, Frame);

        // A surviving routine ticks once in each of the three steps.
        Assert.Equal(goesOn ? 3 : 0, engine.Journal.Count(l => l.StartsWith("tick", StringComparison.Ordinal)));
    }

    [Fact]
    public void RoutineCannotStartOnAnInactiveObject()
    {
        recorder.SceneObject.SetActive(false);

        // Starting is refused with a warning that names the object's path, and the caller still
        // gets a Routine, one that is already done. Not even the first tick is written, though a
        // routine normally runs to its first wait at once.
        Routine routine = recorder.StartRoutine(Ticking());
        engine.Step(3, Frame);

        Assert.True(routine.IsDone);
        Assert.DoesNotContain(engine.Journal, l => l.StartsWith("tick", StringComparison.Ordinal));
        Assert.Contains(engine.Warnings, line => line.Contains("Truck/Cab"));
    }

    [Fact]
    public void EndOfFrameWaitBegunAtTheEndOfAFrameWaitsForTheNextFramesEnd()
    {
        // The outer routine starts the inner one during the end-of-frame phase of frame 1. The
        // inner writes at once and waits again; were that wait served in the same phase, the
        // endless loop would never leave frame 1.
        recorder.StartRoutine(StartsAnotherAtTheEndOfTheFrame());

        engine.Step(3, Frame);

        Assert.Equal(["inner in frame 1", "inner in frame 2", "inner in frame 3"], engine.Journal.Where(l => l.StartsWith("inner")));
    }

    [Fact]
    public void FailingRoutineIsLoggedAndEnds()
    {
        Routine routine = recorder.StartRoutine(FailsOnSecondStep());

        // The first step resumes the routine into its exception, and the second shows that it is
        // not resumed again, as the failure count stays at 1.
        engine.Step(2, Frame);

        Assert.True(routine.IsDone);
        Assert.Equal(1, GameLoop.FailureCount);
        Assert.Contains(engine.Errors, line => line.Contains("Truck/Cab") && line.Contains("flat tyre"));
        Assert.Equal(["Cab:BeforeFirstFrame"], engine.Journal);
    }

    [Fact]
    public void SameSeedGivesTheSameNumbers()
    {
        GameRandom.UseSeed(42);
        int[] first = [.. Enumerable.Range(0, 20).Select(_ => GameRandom.Range(0, 1000))];
        float[] firstFloats = [.. Enumerable.Range(0, 5).Select(_ => GameRandom.Range(-1f, 1f))];

        // Both passes draw twenty whole numbers and then five fractions, so the order of draws is
        // the same on either side.
        GameRandom.UseSeed(42);
        int[] second = [.. Enumerable.Range(0, 20).Select(_ => GameRandom.Range(0, 1000))];
        float[] secondFloats = [.. Enumerable.Range(0, 5).Select(_ => GameRandom.Range(-1f, 1f))];

        Assert.Equal(first, second);
        Assert.Equal(firstFloats, secondFloats);
        // For whole numbers the upper bound is left out, so 1000 must not appear.
        Assert.All(first, n => Assert.InRange(n, 0, 999));
        Assert.All(firstFloats, f => Assert.InRange(f, -1f, 1f));
        // An empty range gives its lower bound instead of throwing.
        Assert.Equal(5, GameRandom.Range(5, 5));
        Assert.Equal(42, GameRandom.Seed);
    }

    /// <summary>
    /// Writes its line only once the wait is over, so the line's place in the journal tells when
    /// that was.
    /// </summary>
    private static IEnumerator WriteAfter(string what, object? wait)
    {
        yield return wait;
        Recorder.Journal.Add(what);
    }

    private static IEnumerator Nested()
    {
        Recorder.Journal.Add($"nested in frame {Clock.Frame}");
        yield return null;
        Recorder.Journal.Add($"nested resumed in frame {Clock.Frame}");
    }

    /// <summary>
    /// Writes before it waits, so the first tick falls in the frame that starts the routine.
    /// </summary>
    private static IEnumerator Ticking()
    {
        while (true)
        {
            Recorder.Journal.Add($"tick in frame {Clock.Frame}");
            yield return null;
        }
    }

    private IEnumerator StartsAnotherAtTheEndOfTheFrame()
    {
        yield return Wait.EndOfFrame;
        recorder.StartRoutine(EveryEndOfFrame());
    }

    private static IEnumerator EveryEndOfFrame()
    {
        while (true)
        {
            Recorder.Journal.Add($"inner in frame {Clock.Frame}");
            yield return Wait.EndOfFrame;
        }
    }

    /// <summary>
    /// Waiting once first makes the exception surface inside a step and not in the StartRoutine
    /// call.
    /// </summary>
    private static IEnumerator FailsOnSecondStep()
    {
        yield return null;
        throw new InvalidOperationException("flat tyre");
    }

    /// <summary>
    /// Counts calls and ignores their length, so an unchanged count means physics was not stepped
    /// at all.
    /// </summary>
    private sealed class CountingWorld : IPhysicsSimulation
    {
        public int Steps { get; private set; }

        public void Step(float seconds) => Steps++;
    }
}
