/*
 * Checks that PlayerPrefsManager stores progress, settings and credit under the right preference
 * keys and reads them back. Many keys are composed from the mode, level and vehicle currently held
 * in the static Constants class, so tests set those first and then compare the manager's answer
 * with the raw value in Preferences. Each test runs on its own temporary store, opened in the
 * constructor and removed in Dispose, with Constants restored on both sides. The three data tables
 * feed the theories that write, read back and check one key at a time.
 */
using Cragrunner.Platform;

namespace Cragrunner.Tests.State;

public sealed class PlayerPrefsManagerTests : IDisposable
{
    /// <summary>
    /// Owns the open preference file and its folder, so it has to be disposed after each test.
    /// </summary>
    private readonly TemporaryPreferences store;

    public PlayerPrefsManagerTests()
    {
        Constants.RestoreInitialValues();
        store = new TemporaryPreferences();
    }

    /// <summary>
    /// Integer values with the key each is stored under while mode 1, level 12 and vehicle 4 are current.
    /// </summary>
    public static TheoryData<string, Action<int>, Func<int>> IntKeys => new()
    {
        { "CurrentMode", v => PlayerPrefsManager.CurrentMode = v, () => PlayerPrefsManager.CurrentMode },
        { "CurrentLevel1", v => PlayerPrefsManager.CurrentLevel = v, () => PlayerPrefsManager.CurrentLevel },
        { "CurrentCharacter1", v => PlayerPrefsManager.CurrentCharacter = v, () => PlayerPrefsManager.CurrentCharacter },
        { "UnlockLevels1", PlayerPrefsManager.SetUnlockLevels, PlayerPrefsManager.GetUnlockLevels },
        { "UnlockLevels3", v => PlayerPrefsManager.SetUnlockLevels(v, "Mode3"), () => PlayerPrefsManager.GetUnlockLevels("Mode3") },
        { "UnlockLevels0", v => PlayerPrefsManager.SetUnlockLevels(v, "Mode10"), () => PlayerPrefsManager.GetUnlockLevels("Mode10") },
        { "Stars112", PlayerPrefsManager.SetLevelStars, PlayerPrefsManager.GetLevelStars },
        { "Stars15", v => PlayerPrefsManager.SetLevelStars(v, 5), () => PlayerPrefsManager.GetLevelStars(5) },
        { "Stars120", v => PlayerPrefsManager.SetLevelStars(v, 20), () => PlayerPrefsManager.GetLevelStars(20) },
        { "TotalGameStarts", v => PlayerPrefsManager.TotalGameStars = v, () => PlayerPrefsManager.TotalGameStars },
        { "AvailableCredit", PlayerPrefsManager.AddCredit, () => PlayerPrefsManager.AvailableCredit },
        { "GameProgress", v => PlayerPrefsManager.GameProgress = v, () => PlayerPrefsManager.GameProgress },
        { "TotalStars", v => PlayerPrefsManager.TotalStars = v, () => PlayerPrefsManager.TotalStars },
    };

    /// <summary>Float values with their keys while mode 1 and vehicle 4 are current.</summary>
    public static TheoryData<string, Action<float>, Func<float>> FloatKeys => new()
    {
        { "StatSpeed41", v => PlayerPrefsManager.SetCurrentCharacterStatsBarValue("Speed", v), () => PlayerPrefsManager.GetCurrentCharacterStatsBarValue("Speed") },
        { "StatSuspension41", v => PlayerPrefsManager.SetCurrentCharacterStatsBarValue("Suspension", v), () => PlayerPrefsManager.GetCurrentCharacterStatsBarValue("Suspension") },
        { "BoostLimit4", v => PlayerPrefsManager.SetPlayerStatLimit("Boost", v), () => PlayerPrefsManager.GetPlayerStatLimit("Boost") },
    };

    /// <summary>Flags with their keys and their value on a fresh install (true for the inverted ones).</summary>
    public static TheoryData<string, Action<bool>, Func<bool>, bool> Flags => new()
    {
        { "MusicStatus", PlayerPrefsManager.SetMusicStatus, PlayerPrefsManager.GetMusicStatus, true },
        { "SfxStatus", PlayerPrefsManager.SetSfxStatus, PlayerPrefsManager.GetSfxStatus, true },
        { "Tutorial", PlayerPrefsManager.SetCanShowTutorial, PlayerPrefsManager.GetCanShowTutorialStatus, true },
        { "StartupRewardStatus", v => PlayerPrefsManager.StartupRewardStatus = v, () => PlayerPrefsManager.StartupRewardStatus, true },
        { "RateUsStatus", PlayerPrefsManager.SetRateUsStatus, PlayerPrefsManager.GetRateUsStatus, true },
        { "OpenFirstTime", PlayerPrefsManager.SetOpenFirstTimeStatus, PlayerPrefsManager.GetOpenFirstTimeStatus, true },
        { "FacebookShareDone", v => PlayerPrefsManager.FacebookShareDone = v, () => PlayerPrefsManager.FacebookShareDone, true },
        { "CharacterUnlockStatusMonster Truck", v => PlayerPrefsManager.SetChracterUnlockStatus("Monster Truck", v), () => PlayerPrefsManager.GetChracterUnlockStatus("Monster Truck"), false },
        { "ModeUnlockStatusMode2", v => PlayerPrefsManager.SetModeUnlockStatus("Mode2", v), () => PlayerPrefsManager.GetModeUnlockStatus("Mode2"), false },
    };

    public void Dispose()
    {
        // Closes the preference file and deletes its folder, then clears the static session values
        // so that the next test class doesn't inherit a mode or vehicle.
        store.Dispose();
        Constants.RestoreInitialValues();
    }

    /// <summary>
    /// Key parts are joined without a separator: "Stars112" is mode 1 followed by level 12, and
    /// "Stars15" is mode 1 with level 5 passed in. A mode name contributes only its last digit, so
    /// "Mode10" leads to "UnlockLevels0".
    /// </summary>
    [Theory]
    [MemberData(nameof(IntKeys))]
    public void Integers_are_stored_under_their_composed_key(string key, Action<int> set, Func<int> get)
    {
        InModeLevelAndVehicle(mode: 1, level: 12, vehicle: 4);
        // The store is new, so an absent key must read as 0. The credit row relies on this as
        // well, since its setter adds 37 to the balance.
        Assert.Equal(0, get());

        set(37);

        // Reading the raw key matters: a setter and getter that shared a wrong key would still
        // agree with each other.
        Assert.Equal(37, Preferences.GetInt(key));
        Assert.Equal(37, get());
        // The level must be saved with its mode digit; a bare key would be shared by all modes.
        Assert.False(Preferences.HasKey("CurrentLevel"));
    }

    [Theory]
    [MemberData(nameof(FloatKeys))]
    public void Floats_are_stored_under_their_composed_key(string key, Action<float> set, Func<float> get)
    {
        // Here the vehicle comes before the mode, as in "StatSpeed41" for vehicle 4 in mode 1,
        // while "BoostLimit4" carries the vehicle alone and so holds across modes.
        InModeLevelAndVehicle(mode: 1, level: 12, vehicle: 4);
        Assert.Equal(0f, get());

        set(2.5f);

        Assert.Equal(2.5f, Preferences.GetFloat(key));
        Assert.Equal(2.5f, get());
    }

    [Theory]
    [MemberData(nameof(Flags))]
    public void Flags_are_encoded_as_stored_integers(string key, Action<bool> set, Func<bool> get, bool freshValue)
    {
        // No key exists yet, so this is the value a new player sees.
        Assert.Equal(freshValue, get());

        set(!freshValue);
        // A stored 1 means the opposite of the fresh value, whichever that is. The fallback of -1
        // tells a stored number from a missing key.
        Assert.Equal(1, Preferences.GetInt(key, -1));
        Assert.Equal(!freshValue, get());

        set(freshValue);
        // Going back to the fresh value writes a 0 and doesn't remove the key; with a fallback of
        // 0 the two would look alike.
        Assert.Equal(0, Preferences.GetInt(key, -1));
        Assert.Equal(freshValue, get());

        // A number other than 0 or 1 counts as set, just like 1.
        Preferences.SetInt(key, 2);
        Assert.Equal(!freshValue, get());

        Preferences.DeleteKey(key);
        Assert.Equal(freshValue, get());
    }

    /// <summary>
    /// Spells out the inverted encoding for one flag: "off" is stored as 1, so that a missing key,
    /// which reads as 0, means "on".
    /// </summary>
    [Fact]
    public void Music_switched_off_stores_one_and_comes_back_on_when_the_key_is_deleted()
    {
        PlayerPrefsManager.SetMusicStatus(false);

        Assert.Equal(1, Preferences.GetInt("MusicStatus"));
        Assert.False(PlayerPrefsManager.GetMusicStatus());
        Preferences.DeleteKey("MusicStatus");
        Assert.True(PlayerPrefsManager.GetMusicStatus());
    }

    /// <summary>
    /// The edge is the exact balance: 500 out of 500 is spent down to 0, while 501 is refused and
    /// leaves the 500 untouched.
    /// </summary>
    [Theory]
    [InlineData(500, 1, true, 499)]
    [InlineData(500, 500, true, 0)]
    [InlineData(500, 501, false, 500)]
    [InlineData(0, 1, false, 0)]
    public void Spending_needs_the_balance_to_cover_it(int balance, int amount, bool spent, int balanceAfter)
    {
        // The store starts empty, so adding the balance to 0 sets it.
        PlayerPrefsManager.AddCredit(balance);

        Assert.Equal(spent, PlayerPrefsManager.UseCredit(amount));
        Assert.Equal(balanceAfter, PlayerPrefsManager.AvailableCredit);
    }

    [Fact]
    public void A_balance_at_the_top_of_the_range_stays_there_instead_of_wrapping_to_a_debt()
    {
        PlayerPrefsManager.AddCredit(int.MaxValue - 10);

        // The sum would pass int.MaxValue by 2490 and wrap to a negative number, so the balance
        // has to stop at the maximum.
        PlayerPrefsManager.AddCredit(2500);

        Assert.Equal(int.MaxValue, PlayerPrefsManager.AvailableCredit);
        // A wrapped, negative balance would refuse this purchase.
        Assert.True(PlayerPrefsManager.UseCredit(2500));
    }

    [Fact]
    public void Unlocking_the_next_level_counts_up_in_the_current_mode_only()
    {
        Constants.CurrentMode = 2;

        // The count starts from the missing key's 0, so two calls give 2.
        PlayerPrefsManager.incrementUnlockLevel();
        PlayerPrefsManager.incrementUnlockLevel();

        Assert.Equal(2, Preferences.GetInt("UnlockLevels2"));
        // Naming the mode must reach the same key as relying on the current mode.
        Assert.Equal(2, PlayerPrefsManager.GetUnlockLevels("Mode2"));
        Assert.False(Preferences.HasKey("UnlockLevels0"));
    }

    /// <summary>
    /// The digit has to be the very last character, which is why "Mode 2 " with its trailing space
    /// is refused, as is the empty name.
    /// </summary>
    [Theory]
    [InlineData("Mode")]
    [InlineData("ModeX")]
    [InlineData("Mode 2 ")]
    [InlineData("")]
    public void A_mode_name_without_its_digit_is_refused_naming_the_object(string modeName)
    {
        FormatException read = Assert.Throws<FormatException>(() => PlayerPrefsManager.GetUnlockLevels(modeName));
        FormatException write = Assert.Throws<FormatException>(() => PlayerPrefsManager.SetUnlockLevels(3, modeName));

        Assert.Contains($"\"{modeName}\"", read.Message, StringComparison.Ordinal);
        Assert.Contains($"\"{modeName}\"", write.Message, StringComparison.Ordinal);
        // The refused write must throw before anything reaches the store.
        Assert.False(Preferences.HasUnsavedChanges);
    }

    [Fact]
    public void Vehicle_unlocks_per_mode_use_their_own_keys()
    {
        Constants.CurrentMode = 2;
        PlayerPrefsManager.SetChracterUnlockStatus("Jeep", true);

        // From here the mode digit is added to the key, so "Jeep" in mode 2 uses
        // "CharacterUnlockStatusJeep2" and doesn't see the unlock saved without it.
        Constants.modeSpecificCharacterSelection = true;
        Assert.False(PlayerPrefsManager.GetChracterUnlockStatus("Jeep"));
        PlayerPrefsManager.SetChracterUnlockStatus("Jeep", false);

        Assert.Equal(1, Preferences.GetInt("CharacterUnlockStatusJeep"));
        // The fallback of -1 proves that the false was really written as 0 under the mode's own
        // key.
        Assert.Equal(0, Preferences.GetInt("CharacterUnlockStatusJeep2", -1));
        Constants.modeSpecificCharacterSelection = false;
        Assert.True(PlayerPrefsManager.GetChracterUnlockStatus("Jeep"));
    }

    [Fact]
    public void Changing_the_current_mode_switches_the_progress_read_and_written()
    {
        InModeLevelAndVehicle(mode: 0, level: 3, vehicle: 1);
        // Level and vehicle match the current ones here, so the saved values and the key parts
        // agree; the second write below makes them differ on purpose.
        WriteProgress(level: 3, vehicle: 1, unlocked: 5, stars: 2, speed: 1.5f);

        InModeLevelAndVehicle(mode: 3, level: 3, vehicle: 1);
        // Mode 3 has nothing saved yet, although level and vehicle are the same as before.
        Assert.Equal((0, 0, 0, 0, 0f), ReadProgress());
        WriteProgress(level: 7, vehicle: 2, unlocked: 9, stars: 3, speed: 4f);

        InModeLevelAndVehicle(mode: 0, level: 3, vehicle: 1);
        Assert.Equal((3, 1, 5, 2, 1.5f), ReadProgress());
        // Saving level 7 and vehicle 2 doesn't change the current ones in Constants, so the stars
        // still go under mode 3, level 3 as "Stars33", and the speed below under vehicle 1, mode 3
        // as "StatSpeed13".
        Assert.Equal(
            [7, 2, 9, 3],
            new[] { "CurrentLevel3", "CurrentCharacter3", "UnlockLevels3", "Stars33" }.Select(k => Preferences.GetInt(k)));
        Assert.Equal(4f, Preferences.GetFloat("StatSpeed13"));
    }

    [Fact]
    public void Progress_survives_a_restart()
    {
        Constants.CurrentMode = 1;
        PlayerPrefsManager.CurrentMode = 1;
        PlayerPrefsManager.AddCredit(2500);
        // The stars come first and the level second: 3 stars for level 0.
        PlayerPrefsManager.SetLevelStars(3, 0);
        PlayerPrefsManager.SetSfxStatus(false);

        store.Restart();
        // The restart put the mode in Constants back to its initial value. It must be loaded again
        // before the stars are read, because their key contains the mode.
        Constants.CurrentMode = PlayerPrefsManager.CurrentMode;

        Assert.Equal(2500, PlayerPrefsManager.AvailableCredit);
        Assert.Equal(3, PlayerPrefsManager.GetLevelStars(0));
        Assert.False(PlayerPrefsManager.GetSfxStatus());
    }

    /// <summary>
    /// Sets only the session values that keys are composed from; nothing is written to the store.
    /// </summary>
    private static void InModeLevelAndVehicle(int mode, int level, int vehicle)
    {
        Constants.CurrentMode = mode;
        Constants.CurrentLevel = level;
        Constants.CurrentCharacter = vehicle;
    }

    /// <summary>
    /// Level and vehicle are saved as values under the current mode's keys, while stars and speed
    /// take the level and vehicle in their keys from Constants, not from these parameters.
    /// </summary>
    private static void WriteProgress(int level, int vehicle, int unlocked, int stars, float speed)
    {
        PlayerPrefsManager.CurrentLevel = level;
        PlayerPrefsManager.CurrentCharacter = vehicle;
        PlayerPrefsManager.SetUnlockLevels(unlocked);
        PlayerPrefsManager.SetLevelStars(stars);
        PlayerPrefsManager.SetCurrentCharacterStatsBarValue("Speed", speed);
    }

    /// <summary>
    /// Returns the values in the order of WriteProgress's parameters, so one tuple can be compared
    /// with what was written.
    /// </summary>
    private static (int Level, int Vehicle, int Unlocked, int Stars, float Speed) ReadProgress() => (
        PlayerPrefsManager.CurrentLevel,
        PlayerPrefsManager.CurrentCharacter,
        PlayerPrefsManager.GetUnlockLevels(),
        PlayerPrefsManager.GetLevelStars(),
        PlayerPrefsManager.GetCurrentCharacterStatsBarValue("Speed"));
}
