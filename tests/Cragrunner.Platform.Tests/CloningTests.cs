/*
 * Clones whole object trees with Component.Instantiate and through the Assets registry, and checks
 * that each clone stands on its own. The largest test clones the truck from MakeTruck, whose Rig
 * refers to its own tree, to itself and to an object outside, and compares the result with the
 * template. Others change one instance, press a cloned button, edit a loaded template, or check
 * that switched-off state and local pose carry over. The constructor starts the engine with a
 * Level object in the scene, which serves as the outside reference and as a parent.
 */
using System.Numerics;

namespace Cragrunner.Platform.Tests;

public sealed class CloningTests : IDisposable
{
    private readonly EngineFixture engine = new();
    /// <summary>
    /// Carries a Counter so that a binding can also target something outside a template.
    /// </summary>
    private SceneObject level = null!;

    public CloningTests() =>
        engine.Start(() =>
        {
            level = new SceneObject("Level");
            level.AddComponent<Counter>();
            Scenes.Add(level);
        });

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// The expected values are the ones MakeTruck sets, so the two must be changed together.
    /// </summary>
    [Fact]
    public void CloneCopiesAuthoredValuesAndPointsInsideReferencesAtItsOwnParts()
    {
        SceneObject template = MakeTruck(level);
        Rig source = template.GetComponent<Rig>()!;

        SceneObject clone = Component.Instantiate(template);

        Rig rig = clone.GetComponent<Rig>()!;
        SceneObject wheel = clone.FindChild("Wheel")!;
        SceneObject body = clone.FindChild("Body")!;
        Assert.NotSame(source, rig);
        Assert.NotSame(template.FindChild("Wheel"), wheel);
        Assert.Same(wheel, rig.Wheel);
        // A component that refers to itself must end up referring to its clone, not back to the
        // template.
        Assert.Same(rig, rig.Self);
        Assert.Same(wheel.GetComponent<Counter>(), rig.WheelCounter);
        Assert.Same(wheel.Transform, rig.WheelTransform);
        Assert.Same(level, rig.Outside);
        // Each element is treated on its own: two are remapped, level stays as it is, and the
        // order holds.
        Assert.Equal([wheel, body, level], rig.Group);
        Assert.NotSame(source.Group, rig.Group);
        Assert.Equal<Component>([wheel.GetComponent<Counter>()!, rig], rig.Parts);
        Assert.NotSame(source.Parts, rig.Parts);
        // ObjectColumn is a class, so a shared column would let a change in a clone reach the
        // template.
        Assert.NotSame(source.Columns[0], rig.Columns[0]);
        // The empty slot keeps its place between the two objects.
        Assert.Equal([wheel, null, level], rig.Columns[0].Objects);
        Assert.Equal([body], rig.Columns[1].Objects);
        // The 2 by 3 shape and the empty cells survive: level is still at [0, 2], and [1, 1] now
        // holds the clone's wheel.
        Assert.Equal(new SceneObject?[,] { { null, null, level }, { null, wheel, null } }, rig.Grid);
        // The reference sits inside a struct, so the changed struct has to be stored back in the
        // clone's field.
        Assert.Same(wheel.Transform, rig.Anchor.At);
        Assert.Equal(0.75f, rig.Anchor.Weight);
        Assert.Equal(420, rig.Power);
        Assert.Equal("Monster", rig.Title);
        Assert.Equal(Colour.FromHex("#FF8800"), rig.Paint);
        Assert.Equal(3, rig.Gear);
        // The template holds 999, so 0 shows that the value was not carried over.
        Assert.Equal(0, rig.Odometer);
        // The template's callback is set, yet a field declared as a delegate arrives empty. The
        // rule tests show the other case: a delegate held in a field of type object is shared.
        Assert.Null(rig.Callback);
        Approx.Equal(new Vector3(1.5f, -0.5f, 0f), wheel.Transform.LocalPosition);
        Assert.Equal("Wheel", wheel.Tag);
        Assert.Equal("Vehicle", wheel.Layer);

        // The template keeps its own parts.
        Assert.Same(template.FindChild("Wheel"), source.Wheel);
        Assert.Same(template.FindChild("Wheel"), source.Group[0]);
    }

    /// <summary>
    /// Empties parts of the first clone's array, list and column. Had any of them been shared, the
    /// second clone or the template would show the null or the missing entries.
    /// </summary>
    [Fact]
    public void EachInstanceIsIndependent()
    {
        SceneObject template = MakeTruck(level);

        Rig first = Component.Instantiate(template).GetComponent<Rig>()!;
        Rig second = Component.Instantiate(template).GetComponent<Rig>()!;
        first.Group[0] = null;
        first.Parts.Clear();
        first.Columns[0].Objects[0] = null;

        Assert.NotSame(first.Wheel, second.Wheel);
        Assert.Same(second.Wheel, second.Group[0]);
        // The wheel's counter and the rig, as MakeTruck set them.
        Assert.Equal(2, second.Parts.Count);
        Assert.Same(second.Wheel, second.Columns[0].Objects[0]);
        Assert.Same(template.FindChild("Wheel"), template.GetComponent<Rig>()!.Columns[0].Objects[0]);
    }

    /// <summary>
    /// Presses the first of two clones and reads every counter involved, which shows both that the
    /// bindings work and that they reach the right objects.
    /// </summary>
    [Fact]
    public void ClonedButtonCallsItsOwnComponents()
    {
        var template = new SceneObject("BoostButton");
        Button button = template.AddComponent<Button>();
        var label = new SceneObject("Label");
        Counter counter = label.AddComponent<Counter>();
        label.SetParent(template);
        Counter outside = level.GetComponent<Counter>()!;
        button.Click = new Binding(counter, nameof(Counter.Bump));
        button.Callbacks.Add(counter, nameof(Counter.Add), 5);
        button.Callbacks.Add(counter, nameof(Counter.Say), "go");
        // The target is not part of the template, so the clone's binding still calls the counter
        // on level.
        button.Callbacks.Add(outside, nameof(Counter.Bump));

        SceneObject first = Component.Instantiate(template);
        SceneObject second = Component.Instantiate(template);
        first.GetComponent<Button>()!.Click.Invoke();
        first.GetComponent<Button>()!.Callbacks.InvokeAll();

        Counter firstCounter = first.FindChild("Label")!.GetComponent<Counter>()!;
        // Bump through Click adds 1 and Add through Callbacks adds 5, which makes 6.
        Assert.Equal(6, firstCounter.Count);
        Assert.Equal("go", firstCounter.LastWord);
        Assert.Equal(0, second.FindChild("Label")!.GetComponent<Counter>()!.Count);
        // The template's own counter stays at 0; a binding that had not been remapped would have
        // raised it.
        Assert.Equal(0, counter.Count);
        Assert.Equal(1, outside.Count);
        Assert.True(first.GetComponent<Button>()!.Click.IsBound);
        Assert.Empty(engine.Warnings);
    }

    /// <summary>
    /// The builder runs once for two loads and one instantiation. Every load hands back the same
    /// template, so changes made to it in between are what the instance copies.
    /// </summary>
    [Fact]
    public void EditingALoadedTemplateShowsInLaterInstances()
    {
        int builds = 0;
        Assets.Register("Message", () =>
        {
            builds++;
            var message = new SceneObject("Message");
            message.AddComponent<Counter>().LastWord = "Hello";
            return message;
        });

        SceneObject template = Assets.Load("Message")!;
        Assert.Same(template, Assets.Load("Message"));
        template.GetComponent<Counter>()!.LastWord = "Not enough coins";
        template.GetComponent<Counter>()!.Count = 7;
        SceneObject shown = Assets.Instantiate("Message")!;

        Assert.Equal(1, builds);
        Assert.Equal("Not enough coins", shown.GetComponent<Counter>()!.LastWord);
        Assert.Equal(7, shown.GetComponent<Counter>()!.Count);
        Assert.Equal("Message", shown.TemplatePath);
        // Live at once, although the test neither adds it to a scene nor steps a frame.
        Assert.True(shown.IsLive);
    }

    /// <summary>
    /// Three frames with the template merely loaded must leave the journal empty, so that what
    /// follows can come from the instance alone.
    /// </summary>
    [Fact]
    public void TheTemplateItselfNeverComesAlive()
    {
        Assets.Register("Prefabs/ExplosionFX", () =>
        {
            var fx = new SceneObject("ExplosionFX");
            fx.AddComponent<Recorder>();
            return fx;
        });
        SceneObject template = Assets.Load("Prefabs/ExplosionFX")!;
        engine.Step(3);
        Assert.Empty(engine.Journal);

        Assets.Instantiate("Prefabs/ExplosionFX");
        engine.Step();

        // The clone bears the template's name, so a template that had come alive would show up
        // here as extra entries.
        Assert.Equal(
            ["ExplosionFX:Created", "ExplosionFX:Enabled", "ExplosionFX:BeforeFirstFrame", "ExplosionFX:EveryFrame"],
            engine.Journal);
        Assert.False(template.IsLive);
        Assert.False(template.GetComponent<Recorder>()!.IsRunning);
    }

    /// <summary>
    /// Covers two ways of being off: a disabled component on an active object, and an enabled
    /// component on an inactive child.
    /// </summary>
    [Fact]
    public void CloneKeepsWhatWasSwitchedOff()
    {
        var template = new SceneObject("Menu");
        Recorder.On(template, "Off").IsEnabled = false;
        var panel = new SceneObject("Panel");
        Recorder.On(panel);
        panel.SetActive(false);
        panel.SetParent(template);

        SceneObject clone = Component.Instantiate(template);
        engine.Step();

        Assert.False(clone.GetComponent<Recorder>()!.IsEnabled);
        Assert.False(clone.FindChild("Panel")!.ActiveSelf);
        // The disabled recorder is created but neither enabled nor run. The one on the inactive
        // panel is not even created, so it leaves no entry.
        Assert.Equal(["Off:Created"], engine.Journal);
    }

    /// <summary>
    /// The template's position counts as local to the new parent: (1, 2, 0) under a level at (10,
    /// 0, 0) gives (11, 2, 0). Keeping the world position would give (1, 2, 0).
    /// </summary>
    [Fact]
    public void InstantiatingUnderAParentKeepsTheTemplatesLocalPose()
    {
        var template = new SceneObject("Coin");
        template.Transform.LocalPosition = new Vector3(1f, 2f, 0f);
        Assets.Register("Prefabs/Coin", () => template);
        level.Transform.LocalPosition = new Vector3(10f, 0f, 0f);

        SceneObject coin = Assets.Instantiate("Prefabs/Coin", level)!;

        Assert.Same(level, coin.Parent);
        Approx.Equal(new Vector3(11f, 2f, 0f), coin.Transform.Position);
        // An unregistered path gives null and an error that names the path, not an exception.
        Assert.Null(Assets.Instantiate("Prefabs/Missing"));
        Assert.Contains(engine.Errors, line => line.Contains("Prefabs/Missing"));
    }

    /// <summary>Truck with Wheel and Body children; its rig points inside (and once outside) the tree every way it can.</summary>
    private static SceneObject MakeTruck(SceneObject outside)
    {
        var truck = new SceneObject("Truck");
        Rig rig = truck.AddComponent<Rig>();
        var wheel = new SceneObject("Wheel") { Tag = "Wheel", Layer = "Vehicle" };
        wheel.Transform.LocalPosition = new Vector3(1.5f, -0.5f, 0f);
        Counter wheelCounter = wheel.AddComponent<Counter>();
        wheel.SetParent(truck);
        var body = new SceneObject("Body");
        body.SetParent(truck);

        rig.Wheel = wheel;
        rig.Self = rig;
        rig.WheelCounter = wheelCounter;
        rig.WheelTransform = wheel.Transform;
        rig.Outside = outside;
        rig.Group = [wheel, body, outside];
        rig.Parts = [wheelCounter, rig];
        // The null in the middle tests that slots keep their index; the second column shows that
        // lengths may differ.
        rig.Columns = [new ObjectColumn { Objects = [wheel, null, outside] }, new ObjectColumn { Objects = [body] }];
        // Two of the six cells are filled, in different rows and columns, so a swapped index would
        // be noticed.
        rig.Grid = new SceneObject?[2, 3];
        rig.Grid[0, 2] = outside;
        rig.Grid[1, 1] = wheel;
        rig.Anchor = new Anchor { At = wheel.Transform, Weight = 0.75f };
        rig.Power = 420;
        rig.Title = "Monster";
        rig.Paint = Colour.FromHex("#FF8800");
        rig.Gear = 3;
        // Not zero, so that a clone starting from zero can be told from a copied value.
        rig.Odometer = 999;
        rig.Callback = () => { };
        return truck;
    }

    /// <summary>A column of objects, as level content keeps grids of them.</summary>
    [Serializable]
    public sealed class ObjectColumn
    {
        public SceneObject?[] Objects = [];
    }

    /// <summary>
    /// Pairs a reference that must be remapped with a plain number that must be copied unchanged.
    /// </summary>
    [Authored]
    public struct Anchor
    {
        public Transform? At;
        public float Weight;
    }

    /// <summary>
    /// A field added here needs a value in MakeTruck and an assertion in the first test; a default
    /// on both sides would hide a lost copy.
    /// </summary>
    public sealed class Rig : Component
    {
        public SceneObject? Wheel;
        public Rig? Self;
        public Counter? WheelCounter;
        public Transform? WheelTransform;
        public SceneObject? Outside;
        public SceneObject?[] Group = [];
        public List<Component> Parts = new();
        public ObjectColumn[] Columns = [];
        public SceneObject?[,] Grid = new SceneObject?[0, 0];
        public Anchor Anchor;
        public int Power;
        public string Title = string.Empty;
        public Colour Paint;
        public Action? Callback;

        /// <summary>
        /// Private, but marked for cloning by the attribute; the tests reach it through Gear.
        /// </summary>
        [Authored]
        private int gear;

        public int Gear
        {
            get => gear;
            set => gear = value;
        }

        /// <summary>Run-time state, not authored: a clone starts from zero.</summary>
        public int Odometer { get; set; }
    }

    /// <summary>
    /// The bindings name these methods with nameof; between them they take no argument, an int and
    /// a string.
    /// </summary>
    public sealed class Counter : Component
    {
        public int Count;
        public string? LastWord;

        public void Bump() => Count++;

        public void Add(int amount) => Count += amount;

        public void Say(string word) => LastWord = word;
    }

    /// <summary>
    /// Holds one single binding and one list, so both forms are cloned and invoked.
    /// </summary>
    public sealed class Button : Component
    {
        public Binding Click = new();
        public BindingList Callbacks = new();
    }
}
