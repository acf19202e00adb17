/*
 * Pins down when the engine calls component hooks, from creation to destruction, and how frame
 * time turns into physics steps. Most tests build a scene inside engine.Start, run frames with
 * engine.Step and compare the recorder's journal, whose lines read name:hook, with an exact list.
 * TakeJournal returns the lines and empties the journal, so a later check sees only what came
 * after it. The timing tests put a counting world into GameLoop.Physics and set Clock.Scale.
 * Journal, clock and game loop are static, so the tests share them.
 */
using System.Collections;

namespace Cragrunner.Platform.Tests;

public sealed class LifecycleTests : IDisposable
{
    private readonly EngineFixture engine = new();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void ObjectsComeAliveDepthFirstWithComponentsInTheOrderAdded()
    {
        engine.Start(() =>
        {
            var a = new SceneObject("A");
            Recorder.On(a, "A1");
            Recorder.On(a, "A2");
            var b = new SceneObject("B");
            Recorder.On(b);
            var c = new SceneObject("C");
            Recorder.On(c);
            // The tree is A with children B and D, and C under B. Only the roots A and E are added
            // to the scene; the children come alive with their parent, which gives A1, A2, B, C,
            // D, E.
            c.SetParent(b);
            b.SetParent(a);
            var d = new SceneObject("D");
            Recorder.On(d);
            d.SetParent(a);
            Scenes.Add(a);
            var e = new SceneObject("E");
            Recorder.On(e);
            Scenes.Add(e);
        });

        string[] order = ["A1", "A2", "B", "C", "D", "E"];
        // Created and Enabled come as a pair for each component, whereas BeforeFirstFrame below
        // runs for all six before the first EveryFrame.
        Assert.Equal(order.SelectMany(n => new[] { $"{n}:Created", $"{n}:Enabled" }), engine.TakeJournal());

        engine.Step();
        Assert.Equal(
            order.Select(n => $"{n}:BeforeFirstFrame").Concat(order.Select(n => $"{n}:EveryFrame")),
            engine.JournalOf("BeforeFirstFrame", "EveryFrame"));
    }

    [Fact]
    public void FrameRunsItsPhasesInOrder()
    {
        GameLoop.InputPhase += () => Recorder.Journal.Add("input");
        GameLoop.TweenPhase += () => Recorder.Journal.Add("tweens");
        GameLoop.Physics = new JournalWorld();
        engine.AddScene(1, () =>
        {
            // Runs when the scene is loaded, not when it is added here, so this line must come
            // last in the journal.
            Recorder.Journal.Add("scene 1 built");
            Preferences.SetInt("lastScene", 1);
        });
        engine.Start(() =>
        {
            var victim = new SceneObject("Victim");
            victim.AddComponent<DestroyWitness>();
            Scenes.Add(victim);

            var host = new SceneObject("R");
            Recorder r = Recorder.On(host);
            r.RecordsPhysicsSteps = true;
            // A delay of zero does not call Ping on the spot: it waits for the scheduled calls,
            // which come after EveryFrame and before the routines.
            r.OnBeforeFirstFrame = self => self.Schedule(nameof(Recorder.Ping), 0f);
            r.OnEveryFrame = _ =>
            {
                // Both requests are made in the middle of the frame but carried out after the
                // end-of-frame routines: first the destroyed object goes, then the old scene's
                // objects, and then the new scene is built.
                Component.Destroy(victim);
                Scenes.Load(1);
            };
            Scenes.Add(host);
            r.StartRoutine(RoutineAcrossTheFrame());
        });
        // Drops the lines from building the scene, leaving one frame to compare.
        engine.TakeJournal();

        // One physics step's worth of frame time, so exactly one step runs.
        engine.Step(seconds: Clock.PhysicsStep);

        Assert.Equal(
            [
                "input", "R:BeforeFirstFrame", "R:EveryPhysicsStep", "world:Step", "R:EveryFrame", "R:Ping", "routine",
                "tweens", "end-of-frame routine", "Victim:Destroyed", "R:Disabled", "R:Destroyed", "scene 1 built",
            ],
            engine.Journal);
        // The new scene's SetInt is the last thing in the frame, so saving has to come after the
        // scene change for this to hold.
        Assert.False(Preferences.HasUnsavedChanges, "what the new scene stored is written in the same frame");
        Assert.Equal(1, Preferences.GetInt("lastScene"));
    }

    /// <summary>
    /// The rows fit a physics step of 0.02 s. Six frames of 1/60 s make 0.1 s, so 5 steps; four
    /// frames of 0.02 s at half speed make 0.04 s, so 2. Several totals fall right on a step
    /// boundary, where a rounding error could lose a step.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 1f, 6, 5)]
    [InlineData(0.02f, 1f, 3, 3)]
    [InlineData(0.02f, 0.5f, 4, 2)]
    [InlineData(0.5f, 1f, 1, 5)] // a hitch: the frame counts as 0.1 s
    [InlineData(1f, 1f, 2, 10)]
    [InlineData(0.1f, 3f, 1, 5)] // owed 15 steps, at most 5 a frame
    [InlineData(0.1f, 0f, 10, 0)]
    public void PhysicsStepsFollowScaledTimeAtMostFiveAFrame(float frameSeconds, float scale, int frames, int steps)
    {
        var world = new JournalWorld();
        GameLoop.Physics = world;
        engine.Start(() =>
        {
            var o = new SceneObject("R");
            Recorder.On(o).RecordsPhysicsSteps = true;
            Scenes.Add(o);
        });
        Clock.Scale = scale;

        engine.Step(frames, frameSeconds);

        Assert.Equal(steps, world.Steps);
        // The hook and the world must step equally often, so a component never misses a step or
        // gets an extra one.
        Assert.Equal(steps, engine.JournalOf("EveryPhysicsStep").Length);
    }

    /// <summary>
    /// The expected delta is the frame time, held to 0.1 s, times the scale: 0.04 s at double speed
    /// gives 0.08, and 0.5 s gives 0.1.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 1f, 1f / 60f)]
    [InlineData(1f / 144f, 1f, 1f / 144f)]
    [InlineData(0.05f, 1f, 0.05f)]
    [InlineData(0.5f, 1f, 0.1f)] // a hitch counts as a tenth of a second
    [InlineData(0.05f, 0.5f, 0.025f)]
    [InlineData(0.04f, 2f, 0.08f)]
    public void DeltaInsideAStepIsTheStepAndTheFrameKeepsItsOwn(float frameSeconds, float scale, float frameDelta)
    {
        DeltaProbe probe = null!;
        engine.Start(() =>
        {
            var o = new SceneObject("Probe");
            probe = o.AddComponent<DeltaProbe>();
            Scenes.Add(o);
        });
        Clock.Scale = scale;

        // Twenty frames let even the shortest row, 1/144 s, add up to about 0.139 s, enough for
        // several steps. The NotEmpty check is needed because Assert.All passes on an empty list.
        engine.Step(20, frameSeconds);

        Assert.NotEmpty(probe.InSteps);
        Assert.All(probe.InSteps, d => Assert.Equal(Clock.PhysicsStep, d));
        Assert.All(probe.InFrames, d => Assert.Equal(frameDelta, d, 1e-6f));
        // Read after the frame, so the fixed value set for the steps must have been put back.
        Assert.Equal(frameDelta, Clock.Delta, 1e-6f);
    }

    [Fact]
    public void PausingRightAfterACappedFrameRunsNoStep()
    {
        var world = new JournalWorld();
        GameLoop.Physics = world;
        engine.Start(() => { });
        Clock.Scale = 3f;
        // At triple speed this frame owes 0.3 s, or 15 steps, and runs 5. The count must stay at 5
        // below: the other ten may not run while the clock stands still.
        engine.Step(seconds: 0.1f);
        Assert.Equal(5, world.Steps);

        Clock.Scale = 0f;
        engine.Step(10);

        Assert.Equal(5, world.Steps);
    }

    [Fact]
    public void ComponentCreatedSwitchedOffStartsBeforeItsFirstEnabledFrame()
    {
        Recorder r = null!;
        engine.Start(() =>
        {
            var o = new SceneObject("R");
            r = Recorder.On(o);
            // Switched off before the object joins the scene: Created still runs, but Enabled and
            // BeforeFirstFrame wait until it is switched on.
            r.IsEnabled = false;
            Scenes.Add(o);
        });
        engine.Step(3);
        Assert.Equal(["R:Created"], engine.TakeJournal());

        r.IsEnabled = true;
        engine.Step();

        Assert.Equal(["R:Enabled", "R:BeforeFirstFrame", "R:EveryFrame"], engine.TakeJournal());
    }

    [Fact]
    public void ObjectUnderAnInactiveParentComesAliveWhenItFirstBecomesActive()
    {
        SceneObject parent = null!;
        engine.Start(() =>
        {
            parent = new SceneObject("Parent");
            // An inactive parent holds back even Created, unlike a component that is merely
            // switched off.
            parent.SetActive(false);
            var child = new SceneObject("Child");
            Recorder.On(child);
            child.SetParent(parent);
            Scenes.Add(parent);
        });
        engine.Step(2);
        Assert.Empty(engine.Journal);

        parent.SetActive(true);
        // No frame has run since SetActive, so Created and Enabled happen inside that call; only
        // BeforeFirstFrame waits for the next frame.
        Assert.Equal(["Child:Created", "Child:Enabled"], engine.TakeJournal());
        engine.Step();

        Assert.Equal(["Child:BeforeFirstFrame", "Child:EveryFrame"], engine.TakeJournal());
    }

    [Fact]
    public void ObjectNeverActiveGetsNoHooksEvenWhenDestroyed()
    {
        engine.Start(() =>
        {
            var sleeper = new SceneObject("Sleeper");
            sleeper.SetActive(false);
            Recorder.On(sleeper);
            Scenes.Add(sleeper);
            // Destroyed is called only on components that had Created, so this object leaves
            // without a line.
            Component.Destroy(sleeper);
        });
        engine.Step(2);

        Assert.Empty(engine.Journal);
    }

    /// <summary>
    /// Where the clone is made decides when it starts. Made in EveryFrame, it has missed this
    /// frame's starts and begins in the next one; made in BeforeFirstFrame, it is picked up by the
    /// starts still under way and gets its EveryFrame in the same frame.
    /// </summary>
    [Theory]
    [InlineData(
        "EveryFrame",
        new[] { "R:BeforeFirstFrame", "R:EveryFrame", "T:Created", "T:Enabled" },
        new[] { "T:BeforeFirstFrame", "R:EveryFrame", "T:EveryFrame" })]
    [InlineData(
        "BeforeFirstFrame",
        new[] { "R:BeforeFirstFrame", "T:Created", "T:Enabled", "T:BeforeFirstFrame", "R:EveryFrame", "T:EveryFrame" },
        new[] { "R:EveryFrame", "T:EveryFrame" })]
    public void InstantiatedObjectStartsBeforeItsFirstFrame(string hook, string[] firstFrame, string[] secondFrame)
    {
        // The template is never added to a scene, so it writes nothing itself; the T lines come
        // from its clone.
        var template = new SceneObject("T");
        template.AddComponent<Recorder>();
        engine.Start(() =>
        {
            var o = new SceneObject("R");
            Recorder r = Recorder.On(o);
            Action<Recorder> spawn = self =>
            {
                // Without this check the EveryFrame case would make another clone in each frame.
                if (Clock.Frame == 1)
                {
                    Component.Instantiate(template);
                }
            };
            if (hook == "EveryFrame")
            {
                r.OnEveryFrame = spawn;
            }
            else
            {
                r.OnBeforeFirstFrame = spawn;
            }

            Scenes.Add(o);
        });
        engine.TakeJournal();

        engine.Step();
        Assert.Equal(firstFrame, engine.TakeJournal());
        engine.Step();
        Assert.Equal(secondFrame, engine.TakeJournal());
    }

    [Theory]
    [InlineData("in the scene's building")]
    [InlineData("in another's BeforeFirstFrame")]
    [InlineData("in another's EveryFrame")]
    public void ObjectDestroyedBeforeItsFirstFrameNeverStarts(string when)
    {
        var template = new SceneObject("T");
        template.AddComponent<Recorder>();
        var child = new SceneObject("TChild");
        child.AddComponent<Recorder>();
        child.SetParent(template);
        // Instantiate brings the clone alive before it returns, so Destroy meets an object that is
        // created and enabled but not started.
        Action spawnAndDestroy = () => Component.Destroy(Component.Instantiate(template));
        engine.Start(() =>
        {
            var o = new SceneObject("R");
            Recorder r = Recorder.On(o);
            r.RecordsFrames = false;
            switch (when)
            {
                case "in the scene's building": spawnAndDestroy(); break;
                case "in another's BeforeFirstFrame": r.OnBeforeFirstFrame = _ => spawnAndDestroy(); break;
                default: r.OnEveryFrame = _ => { if (Clock.Frame == 1) { spawnAndDestroy(); } }; break;
            }

            Scenes.Add(o);
        });

        engine.Step(3);

        // The same list must hold for all three cases: no BeforeFirstFrame at all, and each object
        // disabled and destroyed before its child. The filter drops the lines of R.
        Assert.Equal(
            ["T:Created", "T:Enabled", "TChild:Created", "TChild:Enabled", "T:Disabled", "T:Destroyed", "TChild:Disabled", "TChild:Destroyed"],
            engine.Journal.Where(l => l.StartsWith('T')));
    }

    [Fact]
    public void ComponentDestroyedBeforeItsFirstFrameNeverStarts()
    {
        engine.Start(() =>
        {
            var o = new SceneObject("O");
            Recorder.On(o, "Doomed");
            Recorder.On(o, "Kept").RecordsFrames = false;
            Scenes.Add(o);
            // GetComponent returns the first recorder added, Doomed. Its Disabled and Destroyed
            // follow Kept's BeforeFirstFrame because destruction waits for the end of the frame,
            // yet it must not be started in the meantime.
            Component.Destroy(o.GetComponent<Recorder>()!);
        });

        engine.Step(2);

        Assert.Equal(
            ["Doomed:Created", "Doomed:Enabled", "Kept:Created", "Kept:Enabled", "Kept:BeforeFirstFrame", "Doomed:Disabled", "Doomed:Destroyed"],
            engine.Journal);
    }

    [Fact]
    public void DeactivatingDisablesAndReactivatingEnablesWithoutStartingAgain()
    {
        SceneObject parent = null!;
        engine.Start(() =>
        {
            parent = new SceneObject("P");
            Recorder.On(parent).RecordsFrames = false;
            var child = new SceneObject("C");
            Recorder.On(child).RecordsFrames = false;
            child.SetParent(parent);
            Scenes.Add(parent);
        });
        engine.Step();
        engine.TakeJournal();

        parent.SetActive(false);
        // Read before any frame runs: SetActive calls Disabled at once, parent before child.
        Assert.Equal(["P:Disabled", "C:Disabled"], engine.TakeJournal());
        engine.Step();
        parent.SetActive(true);
        engine.Step();

        Assert.Equal(["P:Enabled", "C:Enabled"], engine.TakeJournal());
    }

    [Fact]
    public void SwitchingAComponentOffStopsItsFramesOnly()
    {
        Recorder r = null!;
        engine.Start(() =>
        {
            var o = new SceneObject("R");
            r = Recorder.On(o);
            Scenes.Add(o);
        });
        engine.Step();
        engine.TakeJournal();

        r.IsEnabled = false;
        engine.Step(2);
        r.IsEnabled = true;
        engine.Step();

        // No frame line stands between Disabled and Enabled although two frames passed, and
        // BeforeFirstFrame does not come a second time.
        Assert.Equal(["R:Disabled", "R:Enabled", "R:EveryFrame"], engine.TakeJournal());
        Assert.True(r.IsRunning);
    }

    [Fact]
    public void FailingHookIsLoggedAndTheNextComponentStillRuns()
    {
        engine.Start(() =>
        {
            var o = new SceneObject("Truck");
            o.AddComponent<Faulty>();
            Recorder.On(o, "After");
            Scenes.Add(o);
        });
        engine.TakeJournal();

        engine.Step(2);

        // Faulty was added first and throws in both frames, so two lines from After show that the
        // loop goes on past it. Two failures show that a throwing component is still called in the
        // next frame.
        Assert.Equal(2, engine.JournalOf("EveryFrame").Length);
        Assert.Equal(2, GameLoop.FailureCount);
        Assert.All(engine.Errors, line => Assert.Contains("Truck", line));
        Assert.Contains(engine.Errors, line => line.Contains("EveryFrame") && line.Contains("wheel fell off"));
    }

    private static IEnumerator RoutineAcrossTheFrame()
    {
        // This wait ends in the routine phase of the first frame, after Ping. The end-of-frame
        // wait then moves the second line behind the tweens.
        yield return null;
        Recorder.Journal.Add("routine");
        yield return Wait.EndOfFrame;
        Recorder.Journal.Add("end-of-frame routine");
    }

    /// <summary>A stand-in for the 2D world that notes each step in the journal.</summary>
    private sealed class JournalWorld : IPhysicsSimulation
    {
        public int Steps { get; private set; }

        public void Step(float seconds)
        {
            // The world must get the fixed step, whatever the length or scale of the frame.
            Assert.Equal(Clock.PhysicsStep, seconds);
            Steps++;
            Recorder.Journal.Add("world:Step");
        }
    }

    private sealed class DestroyWitness : Component
    {
        /// <summary>
        /// The name is read inside the hook, so the object must still be reachable while it is
        /// being destroyed.
        /// </summary>
        protected internal override void Destroyed() => Recorder.Journal.Add($"{SceneObject.Name}:Destroyed");
    }

    /// <summary>Notes what <see cref="Clock.Delta"/> reads in each step and each frame.</summary>
    private sealed class DeltaProbe : Component
    {
        public List<float> InSteps { get; } = new();

        public List<float> InFrames { get; } = new();

        protected internal override void EveryPhysicsStep() => InSteps.Add(Clock.Delta);

        protected internal override void EveryFrame() => InFrames.Add(Clock.Delta);
    }

    private sealed class Faulty : Component
    {
        protected internal override void EveryFrame() => throw new InvalidOperationException("wheel fell off");
    }
}
