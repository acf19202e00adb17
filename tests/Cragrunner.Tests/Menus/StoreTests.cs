/*
 * Checks the store, the video that pays coins, the back button and the rate-us dialog, all in a
 * game booted to its main menu by MainMenuStage. Progress is stored in the callback that runs
 * before the menu is built, so the labels start from it. Some tests open the store or dialog
 * straight from its template instead of through a menu button, and then step once so that it can
 * set itself up. Screens that matter only for a label or a name are stood in for by bare objects.
 */
using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner.Tests;

public sealed class StoreTests
{
    private const string Watch = "Store/Panel/WatchVideoButton";
    private const string Close = "Store/Panel/CloseButton";

    [Fact]
    public void OpeningTheStoreShowsTheBalanceWithTheDollarFirstAndClosingLeavesTheOpenerAsItWas()
    {
        using var stage = new MainMenuStage(() =>
        {
            PlayerPrefsManager.StartupRewardStatus = false;
            PlayerPrefsManager.AddCredit(2000);
        });

        stage.Game.Press("MainMenu/StoreButton");
        StoreHandler store = stage.Game.Find<StoreHandler>("Store");
        Assert.Same(store, StoreHandler.instance);
        // The store writes the balance with a dollar sign, while the main menu's own label shows
        // the bare number, 2000, below.
        Assert.Equal("$2000", stage.Game.Find<Text>("Store/Panel/AvailableCredit").Value);

        stage.Game.Press(Close);

        Assert.True(store.SceneObject.IsDestroyed);
        Assert.Equal("2000", stage.CoinLabel);
        Assert.False(stage.Game.Find(MainMenuStage.Menu).IsDestroyed);
        stage.Game.AssertNoFailures();
    }

    [Fact]
    public void EscapeClosesTheStore()
    {
        using var stage = new MainMenuStage(() => PlayerPrefsManager.StartupRewardStatus = false);
        stage.Game.Press("MainMenu/StoreButton");

        stage.Game.PressKey(Key.Escape);

        Assert.Empty(SceneObject.FindAllWithTag(StoreHandler.Tag));
    }

    public static TheoryData<string> Openers => new()
    {
        StoreHandler.CalledByMainMenu,
        StoreHandler.CalledByModeSelection,
        StoreHandler.CalledByCharacterSelection,
        string.Empty,
    };

    /// <summary>
    /// Starts with 2000 coins and one label per possible opener, then watches a video worth 2500.
    /// With the mode selection as opener, its label must turn to $4500 while the main menu keeps
    /// 2000 and the character selection its placeholder 7$.
    /// </summary>
    [Theory]
    [MemberData(nameof(Openers))]
    public void AWatchedCoinVideoAdds2500AndRefreshesTheStoresLabelAndOnlyItsOpeners(string opener)
    {
        using var stage = new MainMenuStage(() =>
        {
            PlayerPrefsManager.StartupRewardStatus = false;
            PlayerPrefsManager.AddCredit(2000);
        });
        // The main menu's label is the real one. The other two screens are bare components, put
        // into the static instance of their class, so that the store could reach any of the three
        // and a wrong refresh would show.
        Dictionary<string, Text> labels = new()
        {
            [StoreHandler.CalledByMainMenu] = stage.Handler.AvailableCredit!,
            [StoreHandler.CalledByModeSelection] = Label(ModeSelection.Instance = Screen<ModeSelection>(), (s, t) => s.AvailableCredit = t),
            [StoreHandler.CalledByCharacterSelection] = Label(CharacterSelection.instance = Screen<CharacterSelection>(), (s, t) => s.AvailableCredit = t),
        };
        // The video has to be ready before the watch button is pressed; with none to show, the
        // store only puts up a toast.
        AdSteps.WaitForVideo(stage.Game);
        Assets.Instantiate(StoreHandler.TemplatePath);
        stage.Game.Step();
        // The store was opened from its template, with no screen to name itself as opener, so the
        // test names one.
        Constants.StoreCalledByScreen = opener;
        // Copied as text before the video, because the labels themselves may change during it.
        Dictionary<string, string> before = labels.ToDictionary(p => p.Key, p => p.Value.Value);

        var lines = new List<(LogLevel Level, string Text)>();
        void Note(LogLevel level, string line) => lines.Add((level, line));
        // The log event is shared, so the listener stays on only while the video plays and is
        // removed even if a step throws.
        Log.LineWritten += Note;
        try
        {
            stage.Game.Press(Watch);
            stage.WatchToTheEnd();
        }
        finally
        {
            Log.LineWritten -= Note;
        }

        // The grant is good news, logged as such: never among the problems.
        Assert.Contains((LogLevel.Info, "Success2500"), lines);
        Assert.DoesNotContain("Success2500", stage.Game.Problems);
        Assert.Equal(4500, PlayerPrefsManager.AvailableCredit);
        Assert.Equal("$4500", stage.Game.Find<Text>("Store/Panel/AvailableCredit").Value);
        foreach ((string screen, Text label) in labels)
        {
            Assert.Equal(screen == opener ? "$4500" : before[screen], label.Value);
        }
    }

    [Fact]
    public void WithNoVideoTheStoreSaysSoAndAddsNothing()
    {
        // Ads are put offline before the menu is built, so no video can be ready when the button
        // is pressed.
        using var stage = new MainMenuStage(() => AdNetwork.Settings.Offline = true);
        Assets.Instantiate(StoreHandler.TemplatePath);
        stage.Game.Step();

        stage.Game.Press(Watch);

        Assert.Equal(AdsManager.NotAvailable, AdSteps.ToastWords());
        Assert.Equal(0, PlayerPrefsManager.AvailableCredit);
        Assert.False(stage.Game.Find("Store").IsDestroyed);
    }

    /// <summary>
    /// Both conditions are needed: the first row meets them, and each of the others drops one, the
    /// vehicle selection or the expected button name.
    /// </summary>
    public static TheoryData<bool, string, bool> BackCases => new()
    {
        // a vehicle selection is up, the button's object name, the selection replaced by a new main menu
        { true, BackButton.ButtonName, true },
        { false, BackButton.ButtonName, false },
        { true, "Back", false },
    };

    [Theory]
    [MemberData(nameof(BackCases))]
    public void TheBackButtonReplacesTheVehicleSelectionWithAMainMenuOnlyWhenNamedBackAndTheSelectionIsThere(bool selectionUp, string name, bool replaced)
    {
        using var stage = new MainMenuStage(() => PlayerPrefsManager.StartupRewardStatus = false);
        SceneObject oldMenu = stage.Game.Find(MainMenuStage.Menu);
        // The first menu is removed so that a live one found at the end can only have been made by
        // the back button.
        Component.Destroy(oldMenu);
        SceneObject screen = UiBuilder.Screen(selectionUp ? BackButton.VehicleSelectionName : "SomeScreen", MenuLayers.Screen);
        // The button's own action is an empty method, so whatever the press changes comes from the
        // BackButton component.
        UiParts.TextButton(name, screen, "Back", Anchors.TopLeft, new Vector2(30f, -30f), new Vector2(160f, 56f), screen.AddComponent<ScreenStub>(), nameof(ScreenStub.Nothing))
            .SceneObject.AddComponent<BackButton>();
        Scenes.Add(screen);
        stage.Game.Step();

        stage.Game.Press($"{screen.Name}/{name}");

        Assert.Equal(replaced, screen.IsDestroyed);
        SceneObject? menu = SceneObject.Find(MainMenuStage.Menu);
        // Comparing with the old menu keeps the destroyed one from passing for a new one.
        Assert.Equal(replaced, menu is { IsDestroyed: false } && menu != oldMenu);
    }

    /// <summary>
    /// Each row answers by a button path or by a key; where a key is given, the path goes unused.
    /// </summary>
    public static TheoryData<string, Key?> DialogCases => new()
    {
        { "RateUsMenu/Panel/YesButton", null },
        { "RateUsMenu/Panel/NoButton", null },
        { string.Empty, Key.Escape },
    };

    [Theory]
    [MemberData(nameof(DialogCases))]
    public void EveryAnswerOfTheRateUsDialogClosesIt(string button, Key? key)
    {
        using var stage = new MainMenuStage(() => PlayerPrefsManager.StartupRewardStatus = false);
        SceneObject dialog = Assets.Instantiate(RateUsMenuTemplate.Path)!;
        stage.Game.Step();

        if (key is { } k)
        {
            stage.Game.PressKey(k);
        }
        else
        {
            stage.Game.Press(button);
        }

        Assert.True(dialog.IsDestroyed);
        Assert.False(stage.Game.Find(MainMenuStage.Menu).IsDestroyed);
        stage.Game.AssertNoFailures();
    }

    /// <summary>An opener's screen that is not in the scene: only its coin label matters here.</summary>
    private static T Screen<T>()
        where T : Component, new() => new SceneObject(typeof(T).Name, ui: true).AddComponent<T>();

    /// <summary>
    /// Places the label on the screen's own object and lets the caller's action store it in the
    /// screen's field. The starting text, 7$, differs from any balance the test produces, so an
    /// untouched label is easy to tell.
    /// </summary>
    private static Text Label<T>(T screen, Action<T, Text> wire)
        where T : Component
    {
        Text label = UiBuilder.Label("AvailableCredit", screen.SceneObject, "7$", Anchors.Centre, Vector2.Zero, new Vector2(100f, 40f));
        wire(screen, label);
        return label;
    }

    /// <summary>
    /// Gives the back button's builder a component and a method to name as its action.
    /// </summary>
    public sealed class ScreenStub : Component
    {
        public void Nothing()
        {
        }
    }
}
