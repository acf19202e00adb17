/*
 * Checks which hooks the engine takes a component type to override, since a component should be
 * called only for those. One test asks HookOverrides about a type and a hook directly; the other
 * runs frames and reads the call order from the recorder's journal. The nested component types
 * differ in which hooks they override, inherit or hide, and the table pairs them with the expected
 * answer.
 */
namespace Cragrunner.Platform.Tests;

public sealed class HookOverrideTests : IDisposable
{
    private readonly EngineFixture engine = new();

    /// <summary>
    /// The hook is given by name and parsed in the test, so a misspelt name throws instead of
    /// passing as a hook that is not overridden.
    /// </summary>
    public static TheoryData<Type, string, bool> Cases => new()
    {
        { typeof(Idle), "EveryFrame", false },
        { typeof(Idle), "EveryPhysicsStep", false },
        { typeof(Idle), "CollisionBegan", false },
        { typeof(Steering), "EveryFrame", true },
        { typeof(Steering), "EveryPhysicsStep", false },
        { typeof(Suspension), "EveryFrame", false },
        { typeof(Suspension), "EveryPhysicsStep", true },
        { typeof(TunedSteering), "EveryFrame", true }, // inherited from its base
        { typeof(Hiding), "EveryFrame", false }, // a method of the same name that hides the hook is not the hook
        { typeof(Bumper), "CollisionBegan", true },
        { typeof(Bumper), "TriggerBegan", false },
        { typeof(Bumper), "Trigger3DBegan", true },
        { typeof(Recorder), "EveryPhysicsStep", true },
    };

    public void Dispose() => engine.Dispose();

    [Theory]
    [MemberData(nameof(Cases))]
    public void TypeIsCalledOnlyForTheHooksItOverrides(Type type, string hook, bool called) =>
        Assert.Equal(called, HookOverrides.Overrides(type, Enum.Parse<HookKind>(hook)));

    [Fact]
    public void InheritedFrameHookRunsInCreationOrderAmongTheOthers()
    {
        engine.Start(() =>
        {
            var truck = new SceneObject("Truck");
            Recorder.On(truck, "A");
            truck.AddComponent<Idle>();
            truck.AddComponent<TunedSteering>();
            Recorder.On(truck, "B");
            Scenes.Add(truck);
        });

        engine.Step(2);

        // Idle writes nothing, and TunedSteering writes through the method it inherits, so two
        // frames of three writers give six lines. Journal lines read name:hook; the split keeps
        // the name.
        Assert.Equal(["A", "steering", "B", "A", "steering", "B"], engine.JournalOf("EveryFrame").Select(l => l.Split(':')[0]));
    }

    private sealed class Idle : Component
    {
    }

    private class Steering : Component
    {
        protected internal override void EveryFrame() => Recorder.Journal.Add("steering:EveryFrame");
    }

    private sealed class TunedSteering : Steering
    {
    }

    private sealed class Suspension : Component
    {
        protected internal override void EveryPhysicsStep()
        {
        }
    }

    private sealed class Hiding : Component
    {
        internal new void EveryFrame()
        {
        }
    }

    private sealed class Bumper : Component
    {
        protected internal override void CollisionBegan(Contact contact)
        {
        }

        /// <summary>
        /// TriggerBegan is left alone on purpose of the table: its row must stay false beside this
        /// similarly named hook.
        /// </summary>
        protected internal override void Trigger3DBegan(SceneObject other)
        {
        }
    }
}
