/*
 * Checks calling a component's methods by name in three ways: scheduled for later, sent to an
 * object's components, and held in a Binding. The constructor boots an engine and builds a truck
 * with a cab carrying Horn, Siren and Bystander. Their methods write to the journal, which the
 * tests compare in order. Send and Invoke act at once, so their lines show frame 0, while
 * scheduled calls need frames to be stepped.
 */
namespace Cragrunner.Platform.Tests;

public sealed class ByNameCallTests : IDisposable
{
    // A sixteenth of a second is exact in binary, so due times land on whole frames.
    private const float Frame = 1f / 16f;

    private readonly EngineFixture engine = new();
    /// <summary>
    /// Set, like horn, by the callback given to Start in the constructor, so both are filled before
    /// a test body runs.
    /// </summary>
    private SceneObject truck = null!;
    private Horn horn = null!;

    public ByNameCallTests() =>
        engine.Start(() =>
        {
            truck = new SceneObject("Truck");
            var cab = new SceneObject("Cab");
            cab.SetParent(truck);
            // Horn is added before Siren, and sends reach them in that order, which the expected
            // journals rely on. The cab sits under the truck so that messages can be checked for
            // the path Truck/Cab.
            horn = cab.AddComponent<Horn>();
            cab.AddComponent<Siren>();
            cab.AddComponent<Bystander>();
            Scenes.Add(truck);
        });

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// Frames are delay / (frame * scale): 0.25 / (1/16) = 4 at normal speed, 8 at half and 2 at
    /// double.
    /// </summary>
    [Theory]
    [InlineData(1f, 4)]
    [InlineData(0.5f, 8)]
    [InlineData(2f, 2)]
    public void ScheduledCallRunsAfterItsDelayInScaledTime(float scale, int frames)
    {
        Clock.Scale = scale;
        horn.Schedule(nameof(Horn.Honk), 0.25f);
        Assert.True(horn.IsScheduled(nameof(Horn.Honk)));

        // Stopping one frame short shows that the call does not come early.
        engine.Step(frames - 1, Frame);
        Assert.Empty(engine.Journal);
        engine.Step(1, Frame);

        Assert.Equal([$"Honk in frame {frames}"], engine.Journal);
        Assert.False(horn.IsScheduled());
    }

    [Fact]
    public void RepeatingCallRunsEveryIntervalUntilCancelled()
    {
        horn.Schedule(nameof(Horn.Honk), 0.25f, repeatEvery: 0.5f);

        engine.Step(24, Frame);
        // The delay gives frame 4 and the interval adds 8 frames each time: 12, then 20. The next
        // would be 28, past the 24 stepped. TakeJournal also empties the journal, so the later
        // check sees new lines only.
        Assert.Equal(["Honk in frame 4", "Honk in frame 12", "Honk in frame 20"], engine.TakeJournal());
        Assert.True(horn.IsScheduled(nameof(Horn.Honk)));

        horn.CancelScheduled(nameof(Horn.Honk));
        engine.Step(24, Frame);
        Assert.Empty(engine.Journal);
    }

    [Fact]
    public void CancellingByNameLeavesTheOtherCalls()
    {
        horn.Schedule(nameof(Horn.Honk), 0.5f);
        horn.Schedule(nameof(Horn.Beep), 0.5f);

        horn.CancelScheduled(nameof(Horn.Honk));
        Assert.False(horn.IsScheduled(nameof(Horn.Honk)));
        Assert.True(horn.IsScheduled(nameof(Horn.Beep)));
        Assert.True(horn.IsScheduled());
        engine.Step(8, Frame);
        Assert.Equal(["Beep"], engine.TakeJournal());

        horn.Schedule(nameof(Horn.Honk), 0.5f);
        horn.Schedule(nameof(Horn.Beep), 0.5f);
        horn.CancelScheduled();
        Assert.False(horn.IsScheduled());
        engine.Step(8, Frame);
        Assert.Empty(engine.Journal);
    }

    [Fact]
    public void DestroyingTheComponentEndsItsScheduledCalls()
    {
        horn.Schedule(nameof(Horn.Honk), 0.25f, repeatEvery: 0.25f);

        Component.Destroy(horn);
        // Sixteen frames are one second, enough for four calls had the schedule outlived the
        // component.
        engine.Step(16, Frame);

        Assert.Empty(engine.Journal);
        Assert.False(horn.IsScheduled());
    }

    [Fact]
    public void CallScheduledWithNoDelayFromAScheduledCallRunsNextFrame()
    {
        horn.Schedule(nameof(Horn.HonkAgain), 0f);

        // A call scheduled with no delay while scheduled calls are running waits for the next
        // frame. If it joined the same frame, all three honks would appear here.
        engine.Step(1, Frame);
        Assert.Equal(["Honk in frame 1"], engine.TakeJournal());
        engine.Step(2, Frame);
        Assert.Equal(["Honk in frame 2", "Honk in frame 3"], engine.TakeJournal());
    }

    [Fact]
    public void SendReachesEveryComponentThatHasTheOperation()
    {
        SceneObject cab = truck.FindChild("Cab")!;

        cab.Send(nameof(Horn.Honk));
        cab.Send(nameof(Horn.Boost), 3);
        cab.Send(nameof(Horn.Say), "beep beep");
        // Bystander has none of these methods and Siren lacks Say and Beep, yet no warning comes,
        // since one component that has the operation is enough.
        cab.Send(nameof(Horn.Beep), 7); // an argument the operation does not take is dropped

        Assert.Equal(["Honk in frame 0", "Siren:Honk", "Boost 3", "Siren:Boost 3", "Say beep beep", "Beep"], engine.Journal);
        Assert.Empty(engine.Warnings);
    }

    [Fact]
    public void BindingCallsItsTargetWithItsArgument()
    {
        var boost = new Binding(horn, nameof(Horn.Boost), 2);
        var honk = new Binding(horn, nameof(Horn.Honk));

        Assert.True(boost.IsBound);
        boost.Invoke();
        honk.Invoke();

        Assert.Equal(["Boost 2", "Honk in frame 0"], engine.Journal);
        // Binding checks the argument against the parameter: a string does not fit Boost's int, so
        // it is not bound.
        Assert.False(new Binding(horn, nameof(Horn.Boost), "two").IsBound);
        Assert.False(new Binding().IsBound);
    }

    [Theory]
    [InlineData("schedule")]
    [InlineData("send")]
    [InlineData("binding")]
    public void UnknownOperationIsAWarningNamingTheObjectAndTheOperation(string how)
    {
        switch (how)
        {
            case "schedule": horn.Schedule("Hnok", 0.1f); break;
            case "send": horn.SceneObject.Send("Hnok"); break;
            default: new Binding(horn, "Hnok").Invoke(); break;
        }

        // Ten frames last 0.625 seconds, past the 0.1 delay, so a wrongly accepted call would have
        // come due and shown up.
        engine.Step(10, Frame);

        string warning = Assert.Single(engine.Warnings);
        Assert.Contains("Truck/Cab", warning);
        Assert.Contains("Hnok", warning);
        Assert.False(horn.IsScheduled());
        Assert.Equal(0, GameLoop.FailureCount);
    }

    [Fact]
    public void BindingToADestroyedTargetIsAWarning()
    {
        var honk = new Binding(horn, nameof(Horn.Honk));
        Component.Destroy(horn);
        // The frame lets the destruction go through before the binding is used; the binding itself
        // was made while the horn was alive.
        engine.Step();

        honk.Invoke();

        Assert.False(honk.IsBound);
        Assert.Empty(engine.Journal);
        Assert.Contains(engine.Warnings, line => line.Contains(nameof(Horn.Honk)));
    }

    [Fact]
    public void FailingOperationIsLoggedAndTheNextCallStillRuns()
    {
        SceneObject cab = truck.FindChild("Cab")!;

        // Horn throws first and Siren must still be reached. The scheduled Explode then throws in
        // frame 1, and Beep, due in the same frame, must still run. That makes two failures, one
        // from each route.
        cab.Send(nameof(Horn.Explode));
        horn.Schedule(nameof(Horn.Explode), 0f);
        horn.Schedule(nameof(Horn.Beep), 0f);
        engine.Step(1, Frame);

        Assert.Equal(["Siren:Explode", "Beep"], engine.Journal);
        Assert.Equal(2, GameLoop.FailureCount);
        Assert.Equal(2, engine.Errors.Count());
        Assert.All(engine.Errors, line => Assert.Contains("Truck/Cab", line));
        Assert.All(engine.Errors, line => Assert.Contains(nameof(Horn.Explode), line));
    }

    public sealed class Horn : Component
    {
        public void Honk() => Recorder.Journal.Add($"Honk in frame {Clock.Frame}");

        public void Beep() => Recorder.Journal.Add("Beep");

        public void Boost(int amount) => Recorder.Journal.Add($"Boost {amount}");

        public void Say(string words) => Recorder.Journal.Add($"Say {words}");

        public void Explode() => throw new InvalidOperationException("boom");

        private int honksLeft = 3;

        /// <summary>Honks, then asks to honk again at once, three times in all (counted, so a runaway loop still ends).</summary>
        public void HonkAgain()
        {
            Honk();
            // Counts down before testing: 3 becomes 2 and 2 becomes 1, each scheduling another
            // honk, then 1 becomes 0 and the chain ends.
            if (--honksLeft > 0)
            {
                Schedule(nameof(HonkAgain), 0f);
            }
        }
    }

    /// <summary>Has none of the operations; sends pass it by.</summary>
    public sealed class Bystander : Component
    {
    }

    public sealed class Siren : Component
    {
        public void Honk() => Recorder.Journal.Add("Siren:Honk");

        /// <summary>
        /// Takes object where Horn takes int, so a single send of 3 has to fit both parameter
        /// types.
        /// </summary>
        public void Boost(object amount) => Recorder.Journal.Add($"Siren:Boost {amount}");

        /// <summary>
        /// Does not throw, unlike Horn's, so its journal line proves that a send goes on after a
        /// failure.
        /// </summary>
        public void Explode() => Recorder.Journal.Add("Siren:Explode");
    }
}
