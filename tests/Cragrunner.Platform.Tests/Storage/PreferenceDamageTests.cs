/*
 * Checks what opening the preferences does when the main file, the backup or both are damaged or
 * missing. Most tests use SaveTwice to leave 200 coins in the main file and 100 in the backup, so
 * the number read back tells which file was loaded. They then spoil a file on disk while the store
 * is closed, open it, and look at the values, the captured log and the set-aside copies.
 */
namespace Cragrunner.Platform.Tests.Storage;

public sealed class PreferenceDamageTests : PreferencesTest
{
    /// <summary>Damaged file contents and the words the error line must use to say what is wrong.</summary>
    public static TheoryData<string, string> DamagedFiles => new()
    {
        { "{\n  \"ints\": {\n    \"Coins\": 20", "not readable JSON" },
        { new string('\0', 512), "not readable JSON" },
        { "", "not readable JSON" },
        { "Coins=20", "not readable JSON" },
        { "{\"ints\": {\"Coins\": \"20\"}}", "\"ints\" field \"Coins\"" },
        { "{\"ints\": {\"Coins\": 1.5}}", "\"ints\" field \"Coins\"" },
        { "{\"ints\": {\"Coins\": 2147483648}}", "\"ints\" field \"Coins\"" },
        { "{\"ints\": {\"Coins\": null}}", "\"ints\" field \"Coins\"" },
        { "{\"floats\": {\"StatSpeed01\": \"NaN\"}}", "\"floats\" field \"StatSpeed01\"" },
        { "{\"floats\": {\"StatSpeed01\": 1e999}}", "\"floats\" field \"StatSpeed01\"" },
        { "{\"floats\": {\"StatSpeed01\": true}}", "\"floats\" field \"StatSpeed01\"" },
        { "{\"ints\": {\"\": 1}}", "\"ints\" field \"\"" },
        { "{\"ints\": {\"Coins\": 1}, \"floats\": {\"Coins\": 1}}", "\"floats\" field \"Coins\"" },
        { "{\"ints\": [20]}", "section \"ints\"" },
        { "{\"ints\": {}, \"ints\": {}}", "section \"ints\"" },
        { "{\"coins\": {}}", "section \"coins\"" },
        { "[20]", "top level" },
    };

    /// <summary>
    /// The rows cover broken JSON, wrong value types, numbers out of range, empty or repeated names
    /// and unknown sections. For example, 2147483648 is one more than an int can hold, and 1e999 is
    /// too large for a float. One bad field condemns the whole file; nothing is salvaged from the
    /// rest.
    /// </summary>
    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_set_aside_and_the_backup_loaded(string damaged, string reason)
    {
        SaveTwice(backupCoins: 100, coins: 200);
        File.WriteAllText(PrefsPath, damaged);

        Preferences.Open(PrefsPath);

        Assert.Equal(100, Preferences.GetInt("Coins"));
        string error = Assert.Single(Logged.At(LogLevel.Error));
        Assert.Contains(PrefsPath, error, StringComparison.Ordinal);
        Assert.Contains(reason, error, StringComparison.Ordinal);
        string aside = Assert.Single(SetAsideCopies());
        // The copy must keep the damaged text unchanged, and the error line must name it so that a
        // player can find it.
        Assert.Equal(damaged, File.ReadAllText(aside));
        Assert.Contains(aside, error, StringComparison.Ordinal);

        // Saving after the recovery must give a good main file again and leave the set-aside copy
        // alone.
        Preferences.SetInt("Coins", 150);
        Restart();
        Assert.Equal(150, Preferences.GetInt("Coins"));
        Assert.Equal(damaged, File.ReadAllText(aside));
    }

    [Fact]
    public void A_damaged_backup_is_set_aside_too_and_the_store_starts_empty()
    {
        SaveTwice(backupCoins: 100, coins: 200);
        File.WriteAllText(PrefsPath, "{\"ints\": {\"Coins\": 2");
        File.WriteAllText(BackupPath, "{\"ints\": {\"Coins\": \"lots\"}}");

        Preferences.Open(PrefsPath);

        Assert.False(Preferences.HasKey("Coins"));
        Assert.True(Preferences.IsOpen);
        // The main file is tried first and the backup second, so the errors come in that order,
        // and the second one says the store starts empty.
        string[] errors = Logged.At(LogLevel.Error).ToArray();
        Assert.Equal(2, errors.Length);
        Assert.Contains(PrefsPath, errors[0], StringComparison.Ordinal);
        Assert.Contains(BackupPath, errors[1], StringComparison.Ordinal);
        Assert.Contains("empty", errors[1], StringComparison.Ordinal);
        // Sorted by content, since the order of files in a folder is not fixed. The quote before
        // "lots" sorts ahead of the digit 2.
        string[] copies = SetAsideCopies().Select(File.ReadAllText).Order(StringComparer.Ordinal).ToArray();
        Assert.Equal(["{\"ints\": {\"Coins\": \"lots\"}}", "{\"ints\": {\"Coins\": 2"], copies);
    }

    [Fact]
    public void A_missing_file_with_a_backup_loads_the_backup_and_says_so()
    {
        SaveTwice(backupCoins: 100, coins: 200);
        File.Delete(PrefsPath);

        Preferences.Open(PrefsPath);

        // A missing main file is a warning rather than an error, and with nothing damaged there is
        // nothing to set aside.
        Assert.Equal(100, Preferences.GetInt("Coins"));
        Assert.Contains(Logged.At(LogLevel.Warning), line => line.Contains(PrefsPath, StringComparison.Ordinal) && line.Contains(BackupPath, StringComparison.Ordinal));
        Assert.Empty(SetAsideCopies());
    }

    [Fact]
    public void A_first_start_is_an_empty_store_and_writes_nothing_until_a_change()
    {
        Preferences.Open(PrefsPath);
        // Close saves only pending changes, so opening and closing untouched must not create even
        // an empty file.
        Preferences.Close();

        Assert.Empty(Folder.FileNames());
        Assert.Empty(Logged.Lines);
    }

    [Fact]
    public void An_earlier_set_aside_copy_is_never_overwritten()
    {
        SaveTwice(backupCoins: 100, coins: 200);
        File.WriteAllText(PrefsPath, "first damage");
        Preferences.Open(PrefsPath);
        Preferences.Close();
        File.WriteAllText(PrefsPath, "second damage");

        // Both openings may fall within the same second and so ask for the same time-stamped name;
        // the second copy must then take another. The backup still holds 100 after the first
        // recovery.
        Preferences.Open(PrefsPath);

        string[] copies = SetAsideCopies().Select(File.ReadAllText).Order(StringComparer.Ordinal).ToArray();
        Assert.Equal(["first damage", "second damage"], copies);
        Assert.Equal(100, Preferences.GetInt("Coins"));
    }

    [Fact]
    public void Set_aside_names_count_on_past_names_already_taken()
    {
        var now = new DateTime(2031, 4, 5, 6, 7, 8, DateTimeKind.Local);
        string stem = PrefsPath + ".damaged-20310405-060708";

        // The stamp goes down to the second. A free plain name is used as it is; with the plain
        // name and "-2" taken, the next is "-3".
        Assert.Equal(stem, PreferenceFileNames.FreeSetAsideName(PrefsPath, now));
        File.WriteAllText(stem, "");
        File.WriteAllText(stem + "-2", "");
        Assert.Equal(stem + "-3", PreferenceFileNames.FreeSetAsideName(PrefsPath, now));
    }

    /// <summary>
    /// The first star also matches ".bak", so copies of the backup are found with those of the main
    /// file. GetFiles leaves out folders.
    /// </summary>
    private string[] SetAsideCopies() => Directory.GetFiles(Folder.Path, "preferences.json*.damaged-*");
}
