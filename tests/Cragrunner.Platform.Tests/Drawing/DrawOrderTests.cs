/*
 * Checks which renderers DrawList.InDrawOrder holds and in what sequence. Scenes are built inside
 * engine.Start through Add, and the outcome is read back as object names through Names, so a
 * failed comparison shows the whole order at once. Sorting orders, active flags and destruction
 * are then changed on live objects to see the list follow.
 */
namespace Cragrunner.Platform.Tests.Drawing;

public sealed class DrawOrderTests : IDisposable
{
    private readonly EngineFixture engine = new();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void RenderersDrawBySortingOrderThenInTheOrderTheyWereMade()
    {
        engine.Start(() =>
        {
            Add<SpriteRenderer>("Truck", 5);
            Add<TerrainStrip>("Ground", 0);
            Add<SpriteRenderer>("Hill", -10);
            Add<ParticleEffect>("Dust", 5);
            Add<ShapeRenderer>("Crate", 0);
        });

        // Lower orders come first and ties keep creation order: Hill (-10), then Ground before
        // Crate (both 0), then Truck before Dust (both 5). Dust is listed although it isn't
        // playing.
        Assert.Equal(["Hill", "Ground", "Crate", "Truck", "Dust"], Names());
    }

    [Fact]
    public void ChangingASortingOrderOrHidingAnObjectChangesTheDrawnList()
    {
        WorldRenderer truck = null!;
        SceneObject hill = null!;
        engine.Start(() =>
        {
            truck = Add<SpriteRenderer>("Truck", 5);
            hill = Add<SpriteRenderer>("Hill", -10).SceneObject;
            Add<TerrainStrip>("Ground", 0);
        });

        truck.SortingOrder = -20;
        hill.SetActive(false);

        Assert.Equal(["Truck", "Ground"], Names());
    }

    [Fact]
    public void DestroyedRenderersLeaveTheListAndABootStartsItEmpty()
    {
        SceneObject crate = null!;
        engine.Start(() =>
        {
            crate = Add<ShapeRenderer>("Crate", 0).SceneObject;
            Add<SpriteRenderer>("Flag", 1);
        });

        // The list is read only after a frame has run, so this doesn't pin what it holds between
        // Destroy and the next step.
        Component.Destroy(crate);
        engine.Step();

        Assert.Equal(["Flag"], Names());
        // Flag is still in the list here, so the empty result comes from the boot itself.
        GameLoop.Boot(new RuntimeOptions { DataFolder = engine.DataFolder, LogToStandardError = false });
        Assert.Empty(DrawList.InDrawOrder);
    }

    private static T Add<T>(string name, int order)
        where T : WorldRenderer, new()
    {
        var o = new SceneObject(name);
        T renderer = o.AddComponent<T>();
        renderer.SortingOrder = order;
        // Must be set before Scenes.Add brings the object into the scene.
        if (renderer is ParticleEffect effect)
        {
            effect.PlayOnCreate = false;
        }

        Scenes.Add(o);
        return renderer;
    }

    private static string[] Names()
    {
        var names = new List<string>();
        foreach (WorldRenderer r in DrawList.InDrawOrder)
        {
            names.Add(r.SceneObject.Name);
        }

        return names.ToArray();
    }
}
