/*
 * Checks what Component.Instantiate puts into a clone's field, one kind of value at a time. A
 * static table gives each kind a factory for the value, the rule expected and, for values that
 * lead to an object, a probe that takes that object out again. The theory stores the value in
 * Holder.Value on a fresh template with one child, clones the template and asserts according to
 * the rule. Two further tests cover repeated warnings and comparers. The constructor starts the
 * engine and puts the outside object in the scene before a test body runs.
 */
using System.Numerics;
using System.Text;

namespace Cragrunner.Platform.Tests;

/// <summary>What a clone does with each kind of value a component's field can hold.</summary>
public sealed class CloneRuleTests : IDisposable
{
    /// <summary>
    /// Probe is given for the Remapped and KeptOutside rows, because those are the branches of the
    /// test that call it. A new row with either rule needs a probe, or the test fails on a null
    /// delegate.
    /// </summary>
    private static readonly Dictionary<string, Case> Cases = new()
    {
        ["int"] = new(static (_, _) => 42, Rule.Copied),
        ["enum"] = new(static (_, _) => LoopKind.Yoyo, Rule.Copied),
        ["string"] = new(static (_, _) => "Monster", Rule.Copied),
        ["vector"] = new(static (_, _) => new Vector3(1f, 2f, 3f), Rule.Copied),
        ["record struct of data"] = new(static (_, _) => Colour.FromHex("#FF8800"), Rule.Copied),
        ["immutable standard type"] = new(static (_, _) => new Uri("https://example.org/privacy"), Rule.Copied),
        ["template reference"] = new(static (_, _) => new TemplateRef("Levels/0/1"), Rule.Copied),
        ["object inside"] = new(static (inside, _) => inside, Rule.Remapped, static v => (SceneObject)v),
        ["object outside"] = new(static (_, outside) => outside, Rule.KeptOutside, static v => (SceneObject)v),
        ["component inside"] = new(static (inside, _) => inside.GetComponent<Marker>()!, Rule.Remapped, static v => ((Component)v).SceneObject),
        ["transform inside"] = new(static (inside, _) => inside.Transform, Rule.Remapped, static v => ((Transform)v).SceneObject),
        ["array"] = new(static (inside, _) => new[] { inside }, Rule.Remapped, static v => ((SceneObject[])v)[0]),
        ["grid"] = new(static (inside, _) => new SceneObject?[,] { { null, inside } }, Rule.Remapped, static v => ((SceneObject?[,])v)[0, 1]!),
        ["list"] = new(static (inside, _) => new List<SceneObject> { inside }, Rule.Remapped, static v => ((List<SceneObject>)v)[0]),
        ["dictionary values"] = new(static (inside, _) => new Dictionary<string, SceneObject> { ["front"] = inside }, Rule.Remapped, static v => ((Dictionary<string, SceneObject>)v)["front"]),
        ["dictionary keys"] = new(static (inside, _) => new Dictionary<SceneObject, int> { [inside] = 3 }, Rule.Remapped, static v => ((Dictionary<SceneObject, int>)v).Keys.Single()),
        ["sorted dictionary"] = new(static (inside, _) => new SortedDictionary<int, SceneObject> { [1] = inside }, Rule.Remapped, static v => ((SortedDictionary<int, SceneObject>)v)[1]),
        ["set"] = new(static (inside, _) => new HashSet<SceneObject> { inside }, Rule.Remapped, static v => ((HashSet<SceneObject>)v).Single()),
        ["serializable record"] = new(static (inside, _) => new Checkpoint { Flag = inside }, Rule.Remapped, static v => ((Checkpoint)v).Flag!),
        ["authored struct"] = new(static (inside, _) => new Mount { At = inside }, Rule.Remapped, static v => ((Mount)v).At!),
        ["binding"] = new(static (inside, _) => new Binding(inside.GetComponent<Marker>()!, "Ping"), Rule.Remapped, static v => ((Binding)v).Target!.SceneObject),
        ["binding list"] = new(static (inside, _) => MakeCalls(inside), Rule.Remapped, static v => ((BindingList)v).Entries[0].Target!.SceneObject),
        ["sound clip"] = new(static (_, _) => new AudioClip("horn", 22050, new float[] { 0f, 0.5f }), Rule.Shared),
        ["material"] = new(static (_, _) => new Material("Rock", Colour.White), Rule.Shared),
        ["marked asset"] = new(static (_, _) => new Skin(), Rule.Shared),
        ["delegate"] = new(static (_, _) => (Action)(() => { }), Rule.Shared),
        ["standard collection of no known kind"] = new(static (inside, _) => new Queue<SceneObject>([inside]), Rule.Warned),
        ["standard class"] = new(static (_, _) => new StringBuilder("not walked"), Rule.Warned),
        ["unmarked game class"] = new(static (_, _) => new Loose(), Rule.Warned),
    };

    private readonly EngineFixture engine = new();
    /// <summary>
    /// Assigned in the start callback. It lies outside the template's tree, so a clone has no
    /// counterpart for it.
    /// </summary>
    private SceneObject outside = null!;

    public CloneRuleTests() =>
        engine.Start(() =>
        {
            outside = new SceneObject("Level");
            Scenes.Add(outside);
        });

    private enum Rule
    {
        /// <summary>
        /// Equal by value; identity is not checked, since a number or struct is boxed in the field.
        /// </summary>
        Copied,
        /// <summary>
        /// What pointed into the template points at the matching part of the clone, and a container
        /// around it is a new one.
        /// </summary>
        Remapped,
        KeptOutside,
        /// <summary>
        /// Template and clone hold the very same instance, and nothing is logged.
        /// </summary>
        Shared,
        /// <summary>
        /// The same instance again, but with one warning that names the field and the value's type.
        /// </summary>
        Warned,
    }

    /// <summary>
    /// Hands xUnit just the names, which print well as test arguments; the test looks up the
    /// delegates by name.
    /// </summary>
    public static TheoryData<string> Kinds => new(Cases.Keys);

    public void Dispose() => engine.Dispose();

    [Theory]
    [MemberData(nameof(Kinds))]
    public void FieldIsClonedByTheRuleOfItsKind(string kind)
    {
        Case c = Cases[kind];
        (SceneObject template, SceneObject inside) = MakeTemplate();
        // The value is built around this run's own child, so the probe's result can be compared
        // with both trees.
        object value = c.Make(inside, outside);
        template.GetComponent<Holder>()!.Value = value;

        SceneObject clone = Component.Instantiate(template);
        object copied = clone.GetComponent<Holder>()!.Value!;

        switch (c.Rule)
        {
            case Rule.Copied:
                Assert.Equal(value, copied);
                break;
            case Rule.Remapped:
                Assert.Same(clone.FindChild("Inside"), c.Probe!(copied));
                // Probing the source value after the clone shows that the template's container was
                // not rewritten in place.
                Assert.Same(inside, c.Probe(value));
                // The first three types are references, not containers, so the check is waived for
                // them. For a boxed struct such as Mount it asks for a different box.
                Assert.True(value is SceneObject or Component or Transform || !ReferenceEquals(value, copied), "a new container");
                break;
            case Rule.KeptOutside:
                Assert.Same(outside, c.Probe!(copied));
                break;
            case Rule.Shared or Rule.Warned:
                Assert.Same(value, copied);
                break;
        }

        if (c.Rule == Rule.Warned)
        {
            // One clone was made, so exactly one line is due.
            string warning = Assert.Single(engine.Warnings);
            Assert.Contains("Holder.Value", warning);
            Assert.Contains(value.GetType().Name, warning);
        }
        else
        {
            Assert.Empty(engine.Warnings);
        }
    }

    /// <summary>
    /// Three clones give two warnings: Loose warns at the first and stays quiet at the second,
    /// StringBuilder warns at the third. A warning per clone would give 3, one per field 1. The
    /// theory clones both types too, so a type warned about in one test must not count as known in
    /// the next.
    /// </summary>
    [Fact]
    public void UnknownKindWarnsOncePerType()
    {
        (SceneObject template, _) = MakeTemplate();
        template.GetComponent<Holder>()!.Value = new Loose();

        Component.Instantiate(template);
        Component.Instantiate(template);
        template.GetComponent<Holder>()!.Value = new StringBuilder();
        Component.Instantiate(template);

        Assert.Equal(2, engine.Warnings.Count());
    }

    [Fact]
    public void DictionariesAndSetsKeepTheirComparer()
    {
        (SceneObject template, SceneObject inside) = MakeTemplate();
        var byName = new Dictionary<string, SceneObject>(StringComparer.OrdinalIgnoreCase) { ["Front"] = inside };
        template.GetComponent<Holder>()!.Value = byName;
        template.GetComponent<Holder>()!.Names = new HashSet<string>(StringComparer.OrdinalIgnoreCase) { "Wheel" };

        SceneObject clone = Component.Instantiate(template);

        var copy = (Dictionary<string, SceneObject>)clone.GetComponent<Holder>()!.Value!;
        // The key was stored as "Front"; with a default comparer this lookup would throw.
        Assert.Same(clone.FindChild("Inside"), copy["FRONT"]);
        Assert.Contains("WHEEL", clone.GetComponent<Holder>()!.Names);
        Assert.NotSame(template.GetComponent<Holder>()!.Names, clone.GetComponent<Holder>()!.Names);
    }

    /// <summary>
    /// The clone is searched for the name "Inside", and the component and binding rows need the
    /// Marker on the child. The template is not added to a scene.
    /// </summary>
    private static (SceneObject Template, SceneObject Inside) MakeTemplate()
    {
        var template = new SceneObject("Template");
        template.AddComponent<Holder>();
        var inside = new SceneObject("Inside");
        inside.AddComponent<Marker>();
        inside.SetParent(template);
        return (template, inside);
    }

    private static BindingList MakeCalls(SceneObject inside)
    {
        var calls = new BindingList();
        calls.Add(inside.GetComponent<Marker>()!, "Ping");
        return calls;
    }

    private sealed record Case(Func<SceneObject, SceneObject, object> Make, Rule Rule, Func<object, SceneObject>? Probe = null);

    /// <summary>
    /// The same shape as Loose; the attribute is what makes the expected rule Remapped and not
    /// Warned.
    /// </summary>
    [Serializable]
    public sealed class Checkpoint
    {
        public SceneObject? Flag;
    }

    [Authored]
    public struct Mount
    {
        public SceneObject? At;
    }

    /// <summary>
    /// Has no content, so the attribute alone separates it from a class that would warn.
    /// </summary>
    [SharedAsset]
    public sealed class Skin
    {
    }

    public sealed class Loose
    {
        public SceneObject? Somewhere;
    }

    public sealed class Holder : Component
    {
        /// <summary>
        /// Declared as object so that any kind fits, which means the rule has to come from the
        /// value's run-time type.
        /// </summary>
        public object? Value;
        public HashSet<string> Names = new();
    }

    public sealed class Marker : Component
    {
        /// <summary>
        /// Gives the bindings a method to name. The tests look at where a binding points and do not
        /// invoke it.
        /// </summary>
        public void Ping()
        {
        }
    }
}
