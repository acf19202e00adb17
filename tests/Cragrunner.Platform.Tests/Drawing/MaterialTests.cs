/*
 * Pins how a renderer chooses between a material shared with others and a copy of its own. Reading
 * Material gives the renderer a private copy, SharedMaterial stays the common instance, and
 * DrawnMaterial is the one in effect. Hammer builds renderers that share the iron field, so a
 * change leaking from one to another shows up as a wrong colour on the second hammer or on iron
 * itself.
 */
namespace Cragrunner.Platform.Tests.Drawing;

public sealed class MaterialTests : IDisposable
{
    private readonly EngineFixture engine = new();
    private readonly Material iron = new("Iron", Colour.White);

    public void Dispose() => engine.Dispose();

    [Fact]
    public void FadingOneHammerLeavesTheOthersAndTheSharedMaterialAlone()
    {
        SpriteRenderer first = null!, second = null!;
        engine.Start(() =>
        {
            first = Hammer("First");
            second = Hammer("Second");
        });

        // The getter makes the copy and the assignment then changes only that copy, which is why
        // the alpha is 0.25 on the first hammer but still 1 on the second and on iron.
        first.Material.Colour = Colour.White.WithAlpha(0.25f);

        Assert.True(first.HasOwnMaterial);
        Assert.Equal(0.25f, first.DrawnMaterial.Colour.A);
        Assert.Equal(1f, second.DrawnMaterial.Colour.A);
        Assert.Equal(1f, iron.Colour.A);
        Assert.Same(iron, first.SharedMaterial);
        // Repeated reads must return the same copy; a new one per read would lose earlier edits.
        Assert.Same(first.Material, first.Material);
    }

    [Fact]
    public void AChangeToTheSharedMaterialShowsOnEveryRendererWithoutACopy()
    {
        SpriteRenderer first = null!, second = null!;
        engine.Start(() =>
        {
            first = Hammer("First");
            second = Hammer("Second");
        });
        // Gives the first hammer its own copy before iron turns red, so the later change reaches
        // only the second.
        first.Material.Colour = Colour.Black;

        iron.Colour = Colour.FromHex("#FF0000");

        Assert.Equal(iron.Colour, second.DrawnMaterial.Colour);
        Assert.Equal(Colour.Black, first.DrawnMaterial.Colour);
    }

    [Fact]
    public void GivingASharedMaterialDropsTheRenderersOwnCopy()
    {
        SpriteRenderer hammer = null!;
        engine.Start(() => hammer = Hammer("Hammer"));
        hammer.Material.Colour = Colour.Black;
        var gold = new Material("Gold", Colour.FromHex("#FFD23F"));

        // Assigning a shared material discards the black copy, so gold is drawn rather than the
        // earlier edit.
        hammer.SharedMaterial = gold;

        Assert.False(hammer.HasOwnMaterial);
        Assert.Same(gold, hammer.DrawnMaterial);
    }

    [Fact]
    public void AHammerFromATemplateMakesItsOwnCopyInsteadOfFadingTheTemplate()
    {
        var template = new SceneObject("HammerTemplate");
        SpriteRenderer authored = template.AddComponent<SpriteRenderer>();
        authored.SharedMaterial = iron;
        // The template now has a grey copy of its own, so the instance must take over that grey
        // and not iron's white.
        authored.Material.Colour = Colour.FromHex("#808080");
        SpriteRenderer copy = null!;
        engine.Start(() => copy = Component.Instantiate(template).GetComponent<SpriteRenderer>()!);

        // Checked through DrawnMaterial first, because reading copy.Material could itself create
        // the copy under test.
        Assert.Equal(authored.Material.Colour, copy.DrawnMaterial.Colour);
        copy.Material.Colour = Colour.Clear;

        Assert.Equal(Colour.FromHex("#808080"), authored.Material.Colour);
        Assert.NotSame(authored.Material, copy.Material);
    }

    [Fact]
    public void ARendererWithNoMaterialPaintsWithTheDefaultWhite()
    {
        SpriteRenderer plain = null!;
        engine.Start(() => plain = Hammer("Plain", shared: false));

        Assert.Same(Material.Default, plain.DrawnMaterial);
        Assert.Equal(Colour.White, plain.DrawnMaterial.Colour);
    }

    /// <summary>
    /// With shared false no material is assigned at all, which leaves the renderer on
    /// Material.Default.
    /// </summary>
    private SpriteRenderer Hammer(string name, bool shared = true)
    {
        var o = new SceneObject(name);
        SpriteRenderer renderer = o.AddComponent<SpriteRenderer>();
        if (shared)
        {
            renderer.SharedMaterial = iron;
        }

        Scenes.Add(o);
        return renderer;
    }
}
