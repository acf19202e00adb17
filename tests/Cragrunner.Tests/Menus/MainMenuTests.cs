/*
 * Plays the main menu in a booted game and checks its start-up reward, audio toggles, store button
 * and bonus level button. Each test creates a MainMenuStage, which returns once the menu has run a
 * frame; settings that the menu must see at its start go into the stage's callback. Revisit
 * replaces the menu within the same running game, while a second stage on the same data folder
 * acts as a restart. The outcome is read from the scene objects, the stored values and static
 * state such as Constants and Clock.
 */
using Cragrunner.Platform;

namespace Cragrunner.Tests;

public sealed class MainMenuTests
{
    [Fact]
    public void AFreshInstallShowsBothTogglesOnNoCoinsAndTheRewardAfterOneSecondWhichAddsExactly2000()
    {
        using var stage = new MainMenuStage();

        Assert.Equal((GameArt.MusicOn, GameArt.SoundOn), (stage.Face("MusicButton"), stage.Face("SfxButton")));
        Assert.Equal("0", stage.CoinLabel);
        Assert.True(Analytics.IsInitialised);
        Assert.NotNull(AdsManager.Instance?.AdmobRectBanner);
        // The two steps bracket the one-second delay: hidden after 0.9 seconds, shown after 1.1.
        stage.Game.StepSeconds(0.9f);
        Assert.False(MainMenuStage.RewardShown);
        stage.Game.StepSeconds(0.2f);
        Assert.True(MainMenuStage.RewardShown);
        // The claim button takes the focus when the reward appears, so it can be confirmed without
        // a pointer.
        Assert.Equal("MainMenu/StartupRewardMenu/Card/ClaimButton", UiEvents.Focused?.SceneObject.Path);

        stage.Game.Press("MainMenu/StartupRewardMenu/Card/ClaimButton");

        Assert.Equal(2000, PlayerPrefsManager.AvailableCredit);
        Assert.Equal("2000", stage.CoinLabel);
        Assert.False(MainMenuStage.RewardShown);
        // The claim is stored as well as shown, which is what keeps the reward away from later
        // menus and restarts.
        Assert.Equal(1, stage.Game.StoredInts()["StartupRewardStatus"]);
        stage.Game.AssertNoFailures();
    }

    public static TheoryData<float, bool, bool> LeavingCases => new()
    {
        // seconds on the menu before leaving it, claimed before leaving, offered at the next menu
        { 0.5f, false, true },
        { 2f, false, true },
        { 2f, true, false },
    };

    /// <summary>
    /// Seeing the reward is not enough to use it up; only a claim is. Leaving after 0.5 seconds,
    /// before it shows, and leaving after 2 seconds without claiming both bring it back at the next
    /// menu, with the coins still at 0.
    /// </summary>
    [Theory]
    [MemberData(nameof(LeavingCases))]
    public void TheRewardIsOfferedAtEveryMenuStartUntilItIsClaimed(float seconds, bool claim, bool offeredNext)
    {
        using var stage = new MainMenuStage();
        stage.Game.StepSeconds(seconds);
        Assert.Equal(seconds >= 1f, MainMenuStage.RewardShown);
        if (claim)
        {
            stage.Game.Press("MainMenu/StartupRewardMenu/Card/ClaimButton");
        }

        stage.Revisit();
        // The new menu counts its own second, so the wait has to pass the delay again.
        stage.Game.StepSeconds(1.1f);

        Assert.Equal(offeredNext, MainMenuStage.RewardShown);
        Assert.Equal(claim ? 2000 : 0, PlayerPrefsManager.AvailableCredit);
    }

    [Fact]
    public void ARestartOverClaimedProgressShowsTheStoredCoinsAndNoReward()
    {
        string folder = Path.Combine(Path.GetTempPath(), "cragrunner-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The first game is disposed at the end of this block, before the second one boots on
            // the same folder.
            using (var first = new MainMenuStage(dataFolder: folder))
            {
                first.Game.StepSeconds(1.1f);
                first.Game.Press("MainMenu/StartupRewardMenu/Card/ClaimButton");
            }

            using var again = new MainMenuStage(dataFolder: folder);
            again.Game.StepSeconds(2f);

            Assert.Equal("2000", again.CoinLabel);
            Assert.False(MainMenuStage.RewardShown);
        }
        finally
        {
            // The second game belongs to the try block, so it is already disposed when its folder
            // is deleted.
            Directory.Delete(folder, recursive: true);
        }
    }

    public static TheoryData<string, string, string, string> ToggleCases => new()
    {
        // toggle, stored key, face while off, face while on
        { "MusicButton", "MusicStatus", GameArt.MusicOff, GameArt.MusicOn },
        { "SfxButton", "SfxStatus", GameArt.SoundOff, GameArt.SoundOn },
    };

    [Theory]
    [MemberData(nameof(ToggleCases))]
    public void AToggleStoresItsSwitchShowsItsFaceAndTheAudioServiceFollowsAtOnce(string toggle, string key, string offFace, string onFace)
    {
        using var stage = new MainMenuStage();
        // The toggles start hidden in the settings drop-down, which has to be opened before they
        // can be pressed.
        stage.Game.Press("MainMenu/SettingsButton");
        AudioManager audio = AudioManager.Instance!;
        AudioSource music = stage.Game.Find<AudioSource>("Music");
        // Kept to prove that switching back on restores the exact volume the music had, which need
        // not be 1.
        float loud = music.Volume;

        stage.Game.Press("MainMenu/" + toggle);

        // The stored number runs against the switch: 1 means off and 0 means on.
        Assert.Equal(1, stage.Game.StoredInts()[key]);
        Assert.Equal(offFace, stage.Face(toggle));
        bool isMusic = toggle == "MusicButton";
        // Each toggle silences its own channel only, so the other one must still be at 1.
        Assert.Equal(isMusic ? (0f, 1f) : (1f, 0f), (audio.musicVolume, audio.sfxVolume));
        Assert.Equal(isMusic ? 0f : loud, music.Volume);

        stage.Game.Press("MainMenu/" + toggle);

        Assert.Equal(0, stage.Game.StoredInts()[key]);
        Assert.Equal(onFace, stage.Face(toggle));
        Assert.Equal((1f, 1f, loud), (audio.musicVolume, audio.sfxVolume, music.Volume));
    }

    /// <summary>
    /// The open flag is static and survives the menu, but each new menu builds its toggles hidden.
    /// After a revisit the flag is still true, so the first press turns it false and hides what is
    /// already hidden, and the second turns it true and shows the toggles.
    /// </summary>
    [Fact]
    public void TheDropDownFlagOutlivesTheMenuSoTheNextMenusFirstPressHidesAndItsSecondShows()
    {
        using var stage = new MainMenuStage();
        // Looks the toggles up on every call, because Revisit replaces the menu and objects held
        // from before would be the old ones.
        SceneObject[] Toggles() => [stage.Game.Find("MainMenu/MusicButton"), stage.Game.Find("MainMenu/SfxButton")];
        Assert.All(Toggles(), t => Assert.False(t.ActiveSelf));

        stage.Game.Press("MainMenu/SettingsButton");
        Assert.All(Toggles(), t => Assert.True(t.ActiveSelf));
        Assert.True(MainMenuHandler.DropDownOpen);

        stage.Revisit();
        Assert.All(Toggles(), t => Assert.False(t.ActiveSelf));
        Assert.True(MainMenuHandler.DropDownOpen);

        stage.Game.Press("MainMenu/SettingsButton");
        Assert.All(Toggles(), t => Assert.False(t.ActiveSelf));
        stage.Game.Press("MainMenu/SettingsButton");
        Assert.All(Toggles(), t => Assert.True(t.ActiveSelf));
    }

    [Fact]
    public void TheStoreButtonOpensOneStoreOnlyAndRecordsTheMainMenuAsItsOpener()
    {
        using var stage = new MainMenuStage(() => PlayerPrefsManager.StartupRewardStatus = false);

        stage.Game.Press("MainMenu/StoreButton");
        // A second request while the store is up, made past the button, must not add another
        // store.
        stage.Handler.InitialiseStore();
        stage.Game.Step();

        Assert.Single(SceneObject.FindAllWithTag(StoreHandler.Tag));
        Assert.Equal(StoreHandler.CalledByMainMenu, Constants.StoreCalledByScreen);
        stage.Game.AssertNoFailures();
    }

    [Fact]
    public void TheMenuStartsTheClockAgainAndLeavesTheBonusLevelOff()
    {
        using var stage = new MainMenuStage();
        // Both values are left as a paused bonus level might leave them, so the asserts show that
        // the new menu resets them.
        Clock.Scale = 0f;
        Constants.BonusLevel = true;

        stage.Revisit();

        Assert.Equal((1f, false), (Clock.Scale, Constants.BonusLevel));
        Assert.Same(stage.Handler, MainMenuHandler.instance);
    }

    [Fact]
    public void TheBonusVideoWatchedToTheEndStartsABonusLevelThroughTheLoadingScreen()
    {
        using var stage = new MainMenuStage(() => PlayerPrefsManager.StartupRewardStatus = false);
        AdSteps.WaitForVideo(stage.Game);
        // Held from before the press, because the menu is gone afterwards and could no longer be
        // found by its path.
        SceneObject menu = stage.Game.Find(MainMenuStage.Menu);

        stage.Game.Press("MainMenu/BonusLevelButton");
        stage.WatchToTheEnd();

        Assert.True(menu.IsDestroyed);
        Assert.True(SceneObject.Find("Loading") is { IsDestroyed: false });
        Assert.Equal((true, GameContent.LevelScene), (Constants.BonusLevel, Constants.scenetoload));
        stage.Game.StepUntil(() => Scenes.Current == GameContent.LevelScene, 5f, "the level scene");
        // The flag must outlast the loading screen, since the level scene is reached only after
        // it.
        Assert.True(Constants.BonusLevel);
        stage.Game.AssertNoFailures();
    }

    [Fact]
    public void WithNoVideoTheBonusButtonSaysSoAndTheMenuStays()
    {
        // Set before the menu is built, so no video is available when the button is pressed.
        using var stage = new MainMenuStage(() => AdNetwork.Settings.Offline = true);

        stage.Game.Press("MainMenu/BonusLevelButton");

        Assert.Equal(AdsManager.NotAvailable, AdSteps.ToastWords());
        Assert.False(stage.Game.Find(MainMenuStage.Menu).IsDestroyed);
        Assert.False(Constants.BonusLevel);
    }
}
