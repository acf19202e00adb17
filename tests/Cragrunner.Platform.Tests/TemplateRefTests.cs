/*
 * Exercises references that name a template by path: a scene may name several levels yet build
 * only the one it instantiates, and a reference that leads nowhere logs and yields null. Templates
 * are registered as factories that note their path in a shared list, so the list shows which were
 * built and when. Each test gets its own engine fixture, disposed after it.
 */
namespace Cragrunner.Platform.Tests;

public sealed class TemplateRefTests : IDisposable
{
    private readonly EngineFixture engine = new();
    private readonly List<string> built = new();

    public void Dispose() => engine.Dispose();

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void SceneWithEveryLevelNamedBuildsOnlyThePlayedOne(int played)
    {
        foreach (string path in new[] { "Levels/0/1", "Levels/0/2", "Levels/0/3" })
        {
            Assets.Register(path, () =>
            {
                built.Add(path);
                return new SceneObject(path.Replace('/', '-'));
            });
        }

        Assets.Register("Menu/LevelManager", () =>
        {
            var manager = new SceneObject("LevelManager");
            manager.AddComponent<LevelPicker>().Levels =
                [new TemplateRef("Levels/0/1"), new TemplateRef("Levels/0/2"), new TemplateRef("Levels/0/3")];
            return manager;
        });
        LevelPicker picker = null!;
        engine.Start(() =>
        {
            picker = Assets.Instantiate("Menu/LevelManager")!.GetComponent<LevelPicker>()!;
            picker.Played = played;
        });

        // Instantiating the manager builds no level, because the picker holds only references
        // until its BeforeFirstFrame hook runs in the first step.
        Assert.Empty(built);
        engine.Step();

        // The index counts from 0 and the paths from 1, so played 2 must build Levels/0/3 alone.
        Assert.Equal([$"Levels/0/{played + 1}"], built);
        Assert.NotNull(picker.Level);
        Assert.Equal($"Levels/0/{played + 1}", picker.Level.TemplatePath);
        Assert.Equal(Assets.Load("Menu/LevelManager")!.GetComponent<LevelPicker>()!.Levels, picker.Levels);
        Assert.Empty(engine.Errors);
    }

    [Theory]
    [InlineData("Levels/9/9", "Levels/9/9")]
    [InlineData("", "names no path")]
    [InlineData(null, "names no path")]
    public void ReferenceToNothingIsALogLineAndNull(string? path, string logged)
    {
        engine.Start(() => { });
        // A default value skips the constructor, so this covers a reference that was never given a
        // path.
        TemplateRef missing = path is null ? default : new TemplateRef(path);

        Assert.Null(missing.Load());
        Assert.Null(missing.Instantiate());
        // Load and Instantiate log one line each, hence two.
        Assert.Equal(2, engine.Errors.Count(line => line.Contains(logged)));
    }

    private sealed class LevelPicker : Component
    {
        public TemplateRef[] Levels = [];
        public int Played;

        public SceneObject? Level { get; private set; }

        protected internal override void BeforeFirstFrame() => Level = Levels[Played].Instantiate();
    }
}
