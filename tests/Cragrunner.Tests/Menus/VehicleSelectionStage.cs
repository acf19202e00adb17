using Cragrunner.Platform;

namespace Cragrunner.Tests;

/// <summary>
/// The game booted headless to its menu scene, with the vehicle selection opened over it for a mode, as the level
/// selection opens it. Coins and stored choices can be set before it opens, and its authored vehicles tuned.
/// </summary>
public sealed class VehicleSelectionStage : IDisposable
{
    public const string Root = CharacterSelection.RootName;
    public const string Left = Root + "/Showcase/LeftButton";
    public const string Right = Root + "/Showcase/RightButton";
    public const string Buy = Root + "/Showcase/UnlockLockButton";
    public const string Play = Root + "/PlayButton";
    public const string Back = Root + "/BackButton";
    public const string MainMenu = Root + "/" + BackButton.ButtonName;
    public const string Store = Root + "/StoreButton";

    public VehicleSelectionStage()
    {
        Game = new GameHarness();
        Game.StepUntil(() => Scenes.Current == GameContent.MenuScene, 5f, "the menu scene");

        // The screen before this one in the flow has gone, as it does when it opens the next.
        if (SceneObject.Find("MainMenu") is { } mainMenu)
        {
            Component.Destroy(mainMenu);
            Game.Step();
        }
    }

    public GameHarness Game { get; }

    public CharacterSelection Screen { get; private set; } = null!;

    /// <summary>Opens the screen in a mode with a balance; <paramref name="tune"/> may change its authored vehicles before it sets up.</summary>
    public CharacterSelection Open(int mode = 0, int coins = 0, Action<CharacterSelection>? tune = null)
    {
        Constants.CurrentMode = mode;
        PlayerPrefsManager.AddCredit(coins);
        SceneObject screen = Assets.Instantiate(VehicleSelectionTemplate.Path) ?? throw new Xunit.Sdk.XunitException("no vehicle selection template");
        Screen = screen.GetComponent<CharacterSelection>()!;
        tune?.Invoke(Screen);
        Game.Step(2);
        InfoPopup.instance!.messagesText!.Value = string.Empty;
        return Screen;
    }

    public static string Upgrade(string stat) => $"{Root}/StatsPanel/{stat}/UpgradeButton";

    public string PriceOf(string stat) => Game.Find<Text>($"{Root}/StatsPanel/{stat}/Price/Label").Value;

    public float FillOf(string stat) => Game.Find<Image>($"{Root}/StatsPanel/{stat}/Bar/Fill").FillAmount;

    public bool UpgradeShown(string stat) => Game.Find(Upgrade(stat)).ActiveInHierarchy;

    public string Text(string path) => Game.Find<Text>($"{Root}/{path}").Value;

    public string PriceTag => Text("Showcase/UnlockLockButton/Caption");

    public bool BuyShown => Game.Find(Buy).ActiveInHierarchy;

    public static string Popup => InfoPopup.instance!.messagesText!.Value;

    /// <summary>The model on show: the one active model of the mode's stand.</summary>
    public string ShownModel() =>
        Assert.Single(Game.Find($"{Root}/Showcase/Stand{Constants.CurrentMode}").Children, m => m.ActiveSelf).Name;

    public void Dispose() => Game.Dispose();
}
