/*
 * Checks the everyday behaviour of the static preferences store: reading, setting, deleting,
 * saving and switching files. The base class closes the store before each test, so a test that
 * wants a file opens it first, and one that does not works in memory. Restart stands for a new
 * game session: Close saves pending changes and drops the values, and Open reads them back from
 * disk. The hook in PreferenceWriter serves here to count writes.
 */
namespace Cragrunner.Platform.Tests.Storage;

public sealed class PreferencesTests : PreferencesTest
{
    [Fact]
    public void Values_survive_a_restart()
    {
        Preferences.Open(PrefsPath);
        Preferences.SetInt("CurrentMode", 2);
        Preferences.SetInt("Stars112", 3);
        Preferences.SetInt("Debt", int.MinValue);
        Preferences.SetFloat("StatSpeed01", 2.5f);

        Restart();

        Assert.Equal(2, Preferences.GetInt("CurrentMode"));
        Assert.Equal(3, Preferences.GetInt("Stars112"));
        Assert.Equal(int.MinValue, Preferences.GetInt("Debt"));
        Assert.Equal(2.5f, Preferences.GetFloat("StatSpeed01"));
        Assert.Empty(Logged.Lines);
    }

    [Fact]
    public void Absent_keys_give_the_callers_default()
    {
        Preferences.Open(PrefsPath);

        Assert.Equal(0, Preferences.GetInt("Stars05"));
        Assert.Equal(7, Preferences.GetInt("Stars05", 7));
        Assert.Equal(0f, Preferences.GetFloat("StatBoost00"));
        Assert.Equal(1.5f, Preferences.GetFloat("StatBoost00", 1.5f));
        // Asking with a default must not store that default.
        Assert.False(Preferences.HasKey("Stars05"));
    }

    [Fact]
    public void A_key_holds_one_value_of_one_kind()
    {
        Preferences.Open(PrefsPath);
        Preferences.SetFloat("Stat", 1.5f);
        Preferences.SetInt("Stat", 4);

        // Setting an int replaces the float under the same key, so a read as float gives the
        // caller's default and not a converted 4.
        Assert.Equal(-1f, Preferences.GetFloat("Stat", -1f));
        Assert.Equal(4, Preferences.GetInt("Stat"));

        // The replaced float must be gone from the file too, not only from memory.
        Restart();
        Assert.Equal(-1f, Preferences.GetFloat("Stat", -1f));
        Preferences.SetFloat("Stat", 2f);

        Assert.Equal(-1, Preferences.GetInt("Stat", -1));
        Assert.Equal(2f, Preferences.GetFloat("Stat"));
        Assert.True(Preferences.HasKey("Stat"));
    }

    [Fact]
    public void Without_an_open_file_the_store_lives_in_memory_only()
    {
        Preferences.SetInt("AvailableCredit", 500);
        Preferences.SetFloat("StatSpeed00", 1.25f);
        Preferences.Save();
        Preferences.SaveIfChanged();

        Assert.False(Preferences.IsOpen);
        Assert.Null(Preferences.FilePath);
        // With no file there is nothing to save to, so changes made in memory never count as
        // unsaved.
        Assert.False(Preferences.HasUnsavedChanges);
        Assert.Equal(500, Preferences.GetInt("AvailableCredit"));
        Assert.Equal(1.25f, Preferences.GetFloat("StatSpeed00"));
        Assert.Empty(Folder.FileNames());
        Assert.Empty(Logged.Lines);

        Preferences.Open(PrefsPath);
        Preferences.SetInt("AvailableCredit", 900);
        Preferences.Close();

        // Close empties the store, and the 500 set before Open does not come back either.
        Assert.False(Preferences.HasKey("AvailableCredit"));
        Assert.False(Preferences.IsOpen);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void A_non_finite_float_is_refused_and_the_stored_value_kept(float bad)
    {
        Preferences.Open(PrefsPath);
        Preferences.SetFloat("StatSpeed01", 2.5f);
        Preferences.Save();

        // A bad float brings a warning, not an exception, and leaves the store unchanged, so
        // nothing is pending. JSON has no number for NaN or the infinities.
        Preferences.SetFloat("StatSpeed01", bad);

        Assert.Equal(2.5f, Preferences.GetFloat("StatSpeed01"));
        Assert.False(Preferences.HasUnsavedChanges);
        Assert.Contains(Logged.At(LogLevel.Warning), line => line.Contains("StatSpeed01", StringComparison.Ordinal));
        Restart();
        Assert.Equal(2.5f, Preferences.GetFloat("StatSpeed01"));
    }

    [Fact]
    public void An_empty_key_is_refused()
    {
        // Keys are checked even with no file open. Assert.Throws wants the exact type, so an empty
        // key and a null key must give different exceptions.
        Assert.Throws<ArgumentException>(() => Preferences.SetInt("", 1));
        Assert.Throws<ArgumentException>(() => Preferences.GetFloat(""));
        Assert.Throws<ArgumentNullException>(() => Preferences.HasKey(null!));
    }

    [Fact]
    public void SaveIfChanged_writes_only_after_a_real_change()
    {
        int writes = 0;
        // The hook runs once per write and does not throw, so the writes go through and are
        // counted.
        PreferenceWriter.FaultInjection = _ => writes++;
        Preferences.Open(PrefsPath);

        Preferences.SaveIfChanged();
        Preferences.SaveIfChanged();
        Assert.Equal(0, writes);
        Assert.False(File.Exists(PrefsPath));

        Preferences.SetInt("Coins", 10);
        Assert.True(Preferences.HasUnsavedChanges);
        Preferences.SaveIfChanged();
        Preferences.SaveIfChanged();
        Assert.Equal(1, writes);

        // Setting the value already stored and deleting an absent key are not changes, so the
        // count stays at 1.
        Preferences.SetInt("Coins", 10);
        Preferences.DeleteKey("NeverStored");
        Preferences.SaveIfChanged();
        Assert.Equal(1, writes);

        // The number is the same but the kind is not: the key moves from "ints" to "floats", and
        // that must be written.
        Preferences.SetFloat("Coins", 10f);
        Preferences.SaveIfChanged();
        Assert.Equal(2, writes);
        Assert.False(Preferences.HasUnsavedChanges);
    }

    [Fact]
    public void Deleting_keys_is_saved()
    {
        Preferences.Open(PrefsPath);
        Preferences.SetInt("Coins", 10);
        Preferences.SetFloat("Speed", 1f);
        Preferences.SetInt("Stars00", 3);

        Preferences.DeleteKey("Coins");
        Preferences.DeleteKey("Speed");
        // No Save is called here; closing alone must write the deletions.
        Restart();

        Assert.False(Preferences.HasKey("Coins"));
        Assert.False(Preferences.HasKey("Speed"));
        Assert.Equal(3, Preferences.GetInt("Stars00"));

        Preferences.DeleteAll();
        Restart();
        Assert.False(Preferences.HasKey("Stars00"));
    }

    [Fact]
    public void Opening_another_file_saves_and_replaces_the_first()
    {
        string other = Folder.File("other.json");
        Preferences.Open(PrefsPath);
        Preferences.SetInt("Coins", 10);

        // Open saves the first file's pending 10 before it loads the other, and none of the first
        // file's keys carry over.
        Preferences.Open(other);

        Assert.Equal(Path.GetFullPath(other), Preferences.FilePath);
        Assert.False(Preferences.HasKey("Coins"));
        // Restart goes back to PrefsPath, not to the file open just now.
        Restart();
        Assert.Equal(10, Preferences.GetInt("Coins"));
    }
}
