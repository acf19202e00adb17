/*
 * Drives the mode selection screen and checks its progress display, purchases, ways out, store and
 * card animation. Each test makes a ModeStage, stores whatever progress or credit it needs and
 * only then opens the screen, which takes its state from the stored values. Presses go through the
 * game's input and the results are read from the cards, PlayerPrefsManager, Constants and the
 * toast. ModeCatalogue supplies the cards and prices, so the purchase tests do not depend on
 * particular amounts.
 */
using Cragrunner.Platform;

namespace Cragrunner.Tests;

public sealed class ModeSelectionTests
{
    /// <summary>
    /// The share is the level over 28, cut down to a whole percentage: 14 gives 50% and 1 gives
    /// 3.57, shown as 3%. While mode 3 is current, every card reads 0% whatever is stored.
    /// </summary>
    public static TheoryData<int, string[]> ProgressCases => new()
    {
        // current mode, the percentages of modes 0 to 3, whose highest unlocked levels are 14, 28, 1 and 0
        { 0, ["50%", "100%", "3%", "0%"] },
        { 2, ["50%", "100%", "3%", "0%"] },
        { 3, ["0%", "0%", "0%", "0%"] },
    };

    [Theory]
    [MemberData(nameof(ProgressCases))]
    public void AnUnlockedModeShowsItsFurthestLevelOutOf28ExceptWhileMode3IsCurrent(int current, string[] shown)
    {
        using var stage = new ModeStage();
        int[] furthest = [14, 28, 1, 0];
        for (int mode = 0; mode < 4; mode++)
        {
            // A locked card would show its unlock button, so all four are unlocked first.
            PlayerPrefsManager.SetModeUnlockStatus(ModeCatalogue.All[mode].Card, true);
            PlayerPrefsManager.SetUnlockLevels(furthest[mode], ModeCatalogue.All[mode].Card);
        }

        PlayerPrefsManager.CurrentMode = current;
        stage.OpenScreen();

        for (int mode = 0; mode < 4; mode++)
        {
            SceneObject card = stage.Game.Find(ModeStage.Card(mode));
            float fill = current == 3 ? 0f : furthest[mode] / 28f;
            // The card's parts are reached by position: child 1 is the percentage, and the bar's
            // fill lies three levels down under child 0. Reordering the children breaks these
            // lookups.
            Assert.Equal(shown[mode], card.GetChild(1).GetComponent<Text>()!.Value);
            // The bar uses the unrounded share, so level 1 fills 0.0357 of it although the text
            // says 3%.
            Assert.Equal(fill, card.GetChild(0).GetChild(0).GetChild(0).GetComponent<Image>()!.FillAmount, 4);
            Assert.False(stage.Game.Find(ModeStage.Card(mode) + "/UnlockButton").ActiveSelf);
        }

        Assert.Equal(current, Constants.CurrentMode);
        stage.Game.AssertNoFailures();
    }

    [Fact]
    public void AFirstVisitStoresModeZeroUnlockedAndShowsTheOthersLockedWithTheirPrices()
    {
        using var stage = new ModeStage();
        // A leftover value that differs from the stored mode, so the assert at the end shows that
        // opening the screen overwrites it.
        Constants.CurrentMode = 2;

        ModeSelection screen = stage.OpenScreen();

        IReadOnlyDictionary<string, int> stored = stage.Game.StoredInts();
        for (int mode = 0; mode < 4; mode++)
        {
            ModeDesign design = ModeCatalogue.All[mode];
            // The first visit writes an entry for each mode, 1 for mode 0 and 0 for the locked
            // ones.
            Assert.Equal(mode == 0 ? 1 : 0, stored["ModeUnlockStatus" + design.Card]);
            Assert.Equal(mode != 0, stage.Game.Find(ModeStage.Card(mode) + "/UnlockButton").ActiveSelf);
            Assert.Equal($"Price: {design.Price}$", screen.modesArray[mode].PriceText!.Value);
            Assert.Equal("0%", stage.Game.Find(ModeStage.Card(mode)).GetChild(1).GetComponent<Text>()!.Value);
        }

        Assert.Equal((0, 0), (Constants.CurrentMode, Constants.CurrentLevel));
        Assert.Equal("0$", screen.AvailableCredit!.Value);
    }

    /// <summary>
    /// The two cases sit on either side of the limit: exactly the price buys the mode and leaves 0,
    /// while one coin less buys nothing and leaves price - 1.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(-1, false)]
    public void BuyingAModeNeedsItsWholePriceAndMakesItCurrentWithoutOpeningIt(int coinsOverPrice, bool bought)
    {
        using var stage = new ModeStage();
        int price = ModeCatalogue.All[1].Price;
        PlayerPrefsManager.AddCredit(price + coinsOverPrice);
        ModeSelection screen = stage.OpenScreen();

        stage.Game.Press(ModeStage.BuyButton(1));

        int left = bought ? 0 : price - 1;
        Assert.Equal(left, PlayerPrefsManager.AvailableCredit);
        Assert.Equal($"{left}$", screen.AvailableCredit!.Value);
        Assert.Equal(bought ? ModeSelection.ModeUnlocked : ModeSelection.NotEnoughCredit, AdSteps.ToastWords());
        Assert.Equal(bought, PlayerPrefsManager.GetModeUnlockStatus(ModeCatalogue.All[1].Card));
        Assert.Equal(!bought, stage.Game.Find(ModeStage.Card(1) + "/UnlockButton").ActiveSelf);
        // A bought mode becomes current both in memory and in storage, while a refused purchase
        // leaves mode 0 in both.
        Assert.Equal(bought ? 1 : 0, Constants.CurrentMode);
        Assert.Equal(bought ? 1 : 0, PlayerPrefsManager.CurrentMode);
        // Buying only selects the mode; the player stays on this screen until Play or the card is
        // pressed.
        Assert.Equal(0, ModeStage.Open(ModeStage.LevelSelection));
        Assert.Same(screen, ModeSelection.Instance);
        Assert.False(screen.IsDestroyed);
    }

    public static TheoryData<string, string?, string?> LeaveCases => new()
    {
        // what the player does, the screen that opens (none: the mode selection stays), the toast
        { "ModeSelection/PlayButton", ModeStage.LevelSelection, null },
        { "card 0", ModeStage.LevelSelection, null },
        { "card 2", null, ModeSelection.ModeLocked },
        { "ModeSelection/BackButton", ModeStage.MainMenu, null },
        { "Escape", ModeStage.MainMenu, null },
        { "pad B", ModeStage.MainMenu, null },
    };

    [Theory]
    [MemberData(nameof(LeaveCases))]
    public void PlayGoesToTheLevelSelectionOfAnUnlockedModeAndBackToTheMainMenu(string action, string? opened, string? toast)
    {
        using var stage = new ModeStage();
        // Starts from the menu scene so that the later assert can tell whether leaving changed it.
        // Only going on to the level selection sets the level scene.
        Constants.scenetoload = GameContent.MenuScene;
        ModeSelection screen = stage.OpenScreen();

        switch (action)
        {
            case "Escape":
                stage.Game.PressKey(Key.Escape);
                break;
            case "pad B":
                // The button is held for one frame and released for another, so the game sees a
                // full press.
                stage.Game.Input.Gamepad(GamepadButton.B, true);
                stage.Game.Step();
                stage.Game.Input.Gamepad(GamepadButton.B, false);
                stage.Game.Step();
                break;
            case "card 0" or "card 2":
                // The last character is the mode digit: "card 2" gives '2' - '0' = 2.
                stage.Game.Press(ModeStage.Card(action[^1] - '0'));
                break;
            default:
                stage.Game.Press(action);
                break;
        }

        Assert.Equal(opened == ModeStage.LevelSelection ? 1 : 0, ModeStage.Open(ModeStage.LevelSelection));
        Assert.Equal(opened == ModeStage.MainMenu ? 1 : 0, ModeStage.Open(ModeStage.MainMenu));
        Assert.Equal(opened is null, !screen.SceneObject.IsDestroyed);
        Assert.Equal(opened == ModeStage.LevelSelection ? GameContent.LevelScene : GameContent.MenuScene, Constants.scenetoload);
        Assert.Equal(toast, AdSteps.ToastWords());
        // Pressing the locked card of mode 2 must not make it the current mode either.
        Assert.Equal(0, PlayerPrefsManager.CurrentMode);
    }

    [Theory]
    [InlineData(nameof(ModeSelection.PlayButton))]
    [InlineData(nameof(ModeSelection.BackButton))]
    public void TheStoreOpensOnceForTheModeSelectionAndClosesWithItsScreen(string leaveBy)
    {
        using var stage = new ModeStage();
        ModeSelection screen = stage.OpenScreen();

        stage.Game.Press("ModeSelection/StoreButton");
        // Asks for the store again while it is open, past the button, to show that only one is
        // ever up.
        screen.InitialiseStore();
        stage.Game.Step();

        Assert.Single(SceneObject.FindAllWithTag(ModeSelection.StoreTag));
        Assert.Equal(ModeSelection.CalledBy, Constants.StoreCalledByScreen);

        // Both ways out are public methods without parameters, so the test case can name the one
        // to call. The store has to go with the screen, or it would stay up over the next one.
        typeof(ModeSelection).GetMethod(leaveBy)!.Invoke(screen, null);
        stage.Game.Step();

        Assert.Empty(SceneObject.FindAllWithTag(ModeSelection.StoreTag));
        Assert.True(screen.SceneObject.IsDestroyed);
    }

    [Fact]
    public void OnlyTheCurrentModesCardPulsesAndItTurnsAtBothLimits()
    {
        using var stage = new ModeStage();
        PlayerPrefsManager.CurrentMode = 1;
        stage.OpenScreen();
        // The limits start at the far ends of the float range, so the first frame's scale replaces
        // both.
        ModeButtonAnimation pulse = stage.Game.Find<ModeButtonAnimation>(ModeStage.Card(1));
        (float low, float high) = (float.MaxValue, float.MinValue);

        for (int frame = 0; frame < 240; frame++)
        {
            stage.Game.Step();
            float scale = pulse.Transform.LocalScale.X;
            (low, high) = (MathF.Min(low, scale), MathF.Max(high, scale));
            // The idle cards are checked in every frame, so even a brief change of size fails.
            Assert.All(new[] { 0, 2, 3 }, other => Assert.Equal(1f, stage.Game.Find(ModeStage.Card(other)).Transform.LocalScale.X));
            Assert.Equal(scale, pulse.Transform.LocalScale.Y);
        }

        // Compared without a tolerance, so within the 240 frames the pulse must land exactly on
        // both limits and never pass them.
        Assert.Equal((pulse.minScale, pulse.maxScale), (low, high));
    }
}
