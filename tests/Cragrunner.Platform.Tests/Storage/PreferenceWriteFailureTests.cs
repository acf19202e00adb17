/*
 * Drives the preference store through interrupted and failing writes, then checks what is left on
 * disk, in memory and in the log. Faults come either from PreferenceWriter.FaultInjection, a
 * static hook that is handed the temporary file's path during a write, or from real obstacles in
 * the file system. Tests change Coins through the store and read the file back with LoadFromDisk,
 * which goes round the store's own copy in memory.
 */
namespace Cragrunner.Platform.Tests.Storage;

public sealed class PreferenceWriteFailureTests : PreferencesTest
{
    [Fact]
    public void A_crash_in_the_middle_of_a_write_leaves_the_old_file_loadable()
    {
        // Main file 200, backup 100 and pending value 300 all differ, so each assertion below
        // shows which save a file holds.
        SaveTwice(backupCoins: 100, coins: 200);
        Preferences.Open(PrefsPath);
        Preferences.SetInt("Coins", 300);
        int coinsOnDiskMidWrite = -1;
        string? temporaryMidWrite = null;
        // The hook runs once the temporary file holds the new value but before the main file is
        // replaced, so both can be read here.
        PreferenceWriter.FaultInjection = temporary =>
        {
            temporaryMidWrite = File.ReadAllText(temporary);
            coinsOnDiskMidWrite = LoadFromDisk(PrefsPath);
            throw new IOException("power cut");
        };

        // The exception thrown by the hook does not come out of Save; the change just stays
        // pending.
        Preferences.Save();

        Assert.Equal(200, coinsOnDiskMidWrite);
        Assert.Contains("\"Coins\": 300", temporaryMidWrite, StringComparison.Ordinal);
        Assert.Equal(200, LoadFromDisk(PrefsPath));
        Assert.Equal(100, LoadFromDisk(BackupPath));
        Assert.True(Preferences.HasUnsavedChanges);

        PreferenceWriter.FaultInjection = null;
        // The backup moves on only with a write that succeeds: 200 goes from the main file to the
        // backup as 300 takes its place.
        Preferences.SaveIfChanged();
        Assert.Equal(300, LoadFromDisk(PrefsPath));
        Assert.Equal(200, LoadFromDisk(BackupPath));
    }

    [Fact]
    public void A_temporary_file_left_by_a_crash_does_not_hurt_the_next_start()
    {
        SaveTwice(backupCoins: 100, coins: 200);
        // The text stops inside a key, so it cannot be parsed as JSON.
        File.WriteAllText(PrefsPath + ".tmp", "{\"ints\": {\"Coi");

        Preferences.Open(PrefsPath);
        Assert.Equal(200, Preferences.GetInt("Coins"));
        Preferences.SetInt("Coins", 250);
        // No Save comes first, so 250 survives only if closing the store writes pending changes.
        Restart();

        Assert.Equal(250, Preferences.GetInt("Coins"));
        Assert.Empty(Logged.Lines);
    }

    [Fact]
    public void A_failing_write_is_reported_once_kept_pending_and_retried()
    {
        string folder = Folder.File("data");
        string path = Path.Combine(folder, "preferences.json");
        Preferences.Open(path);
        Preferences.SetInt("Coins", 1);
        Preferences.Save();
        Directory.Delete(folder, recursive: true);
        // A plain file under the folder's name keeps the folder from being made again, so the
        // writes fail without the hook.
        File.WriteAllText(folder, "a file where the data folder should be");

        Preferences.SetInt("Coins", 2);
        Preferences.SaveIfChanged();
        Preferences.SaveIfChanged();
        Preferences.Save();

        // Three attempts failed above, yet only the first is logged.
        string error = Assert.Single(Logged.At(LogLevel.Error));
        Assert.Contains(path, error, StringComparison.Ordinal);
        Assert.True(Preferences.HasUnsavedChanges);
        Assert.Equal(2, Preferences.GetInt("Coins"));

        File.Delete(folder);
        // Nothing here recreates the folder, so the retry has to do it.
        Preferences.SaveIfChanged();

        Assert.False(Preferences.HasUnsavedChanges);
        Assert.Equal(2, LoadFromDisk(path));
        Assert.Contains(Logged.At(LogLevel.Info), line => line.Contains(path, StringComparison.Ordinal));

        PreferenceWriter.FaultInjection = _ => throw new IOException("disk full");
        Preferences.SetInt("Coins", 3);
        Preferences.SaveIfChanged();
        // The successful write ended the first run of failures, so this new one is logged again,
        // making two in all.
        Assert.Equal(2, Logged.At(LogLevel.Error).Count());
    }

    [Fact]
    public void A_failing_save_is_announced_once_for_each_run_of_failures()
    {
        int announced = 0;
        void Count() => announced++;
        Preferences.SaveFailed += Count;
        try
        {
            Preferences.Open(PrefsPath);
            PreferenceWriter.FaultInjection = _ => throw new IOException("disk full");
            for (int coins = 1; coins <= 3; coins++)
            {
                Preferences.SetInt("Coins", coins);
                Preferences.SaveIfChanged();
            }

            // Three failed saves, each with a new value, still raise the event once.
            Assert.Equal((1, true), (announced, Preferences.SavesFailing));

            PreferenceWriter.FaultInjection = null;
            Preferences.SaveIfChanged();
            Assert.Equal((1, false, 3), (announced, Preferences.SavesFailing, LoadFromDisk(PrefsPath)));

            PreferenceWriter.FaultInjection = _ => throw new IOException("disk full");
            Preferences.SetInt("Coins", 4);
            Preferences.Save();
            Preferences.Save();
            // Success in between starts a new run: the two failures here add one announcement,
            // taking the count from 1 to 2.
            Assert.Equal(2, announced);
        }
        finally
        {
            // The event is static, so a handler left on it would outlive this test.
            Preferences.SaveFailed -= Count;
        }
    }

    [Fact]
    public void A_folder_at_the_path_is_set_aside_with_what_it_holds_and_saving_works()
    {
        Directory.CreateDirectory(PrefsPath);
        File.WriteAllText(Path.Combine(PrefsPath, "keep.txt"), "player's own file");

        Preferences.Open(PrefsPath);
        Preferences.SetInt("Coins", 5);
        Preferences.Save();
        Preferences.Close();

        string error = Assert.Single(Logged.At(LogLevel.Error), line => line.Contains("a folder", StringComparison.Ordinal));
        Assert.Contains(PrefsPath, error, StringComparison.Ordinal);
        string aside = Assert.Single(Directory.GetDirectories(Folder.Path, "preferences.json.damaged-*"));
        Assert.Contains(aside, error, StringComparison.Ordinal);
        Assert.Equal("player's own file", File.ReadAllText(Path.Combine(aside, "keep.txt")));
        Assert.Equal(5, LoadFromDisk(PrefsPath));
        Assert.DoesNotContain(Logged.At(LogLevel.Error), line => line.Contains("could not be written", StringComparison.Ordinal));
    }

    /// <summary>
    /// Gives -1 when the file has no Coins; a missing file throws instead.
    /// </summary>
    private static int LoadFromDisk(string path) => PreferenceJson.Read(File.ReadAllBytes(path)).TryGetInt("Coins", out int coins) ? coins : -1;
}
