using Cragrunner.Platform;

namespace Cragrunner.Tests;

/// <summary>
/// The game booted headless into the menu scene, ready to open the mode selection over what stored progress the test
/// arranges first. The screens the mode selection leads to get a bare stand-in where they are not built yet, so the
/// test sees which one was opened.
/// </summary>
public sealed class ModeStage : IDisposable
{
    public const string Screen = "ModeSelection";
    public const string Store = "Menu/Store";
    public const string LevelSelection = "Menu/LevelSelection";
    public const string MainMenu = "Menu/MainMenu";

    public ModeStage()
    {
        Game = new GameHarness();
        Game.StepUntil(() => Scenes.Current == GameContent.MenuScene, 5f, "the menu scene");
        Game.Step(2);
        foreach (string path in new[] { Store, LevelSelection, MainMenu })
        {
            if (!Assets.Exists(path))
            {
                Assets.Register(path, () => new SceneObject(path[(path.IndexOf('/') + 1)..]) { Tag = path == Store ? ModeSelection.StoreTag : "Untagged" });
            }
        }

        // The screen is opened on its own, as the main menu's play button would leave it.
        foreach (SceneObject root in Scenes.Roots.Where(r => r.TemplatePath == MainMenu).ToList())
        {
            Component.Destroy(root);
        }

        Game.Step();
    }

    public GameHarness Game { get; }

    public ModeSelection Selection => ModeSelection.Instance ?? throw new Xunit.Sdk.XunitException("no mode selection");

    /// <summary>Live copies of a template that are not on their way out.</summary>
    public static int Open(string path) => Scenes.Roots.Count(r => r.TemplatePath == path && !r.IsDestroyed);

    public static string Card(int mode) => $"{Screen}/Cards/{ModeCatalogue.All[mode].Card}";

    public static string BuyButton(int mode) => Card(mode) + "/UnlockButton/Cover/BuyButton";

    /// <summary>Opens the mode selection and runs its set-up.</summary>
    public ModeSelection OpenScreen()
    {
        Assets.Instantiate(ModeSelectionTemplate.Path);
        Game.Step(2);
        return Selection;
    }

    public void Dispose() => Game.Dispose();
}
