namespace Cragrunner.Platform.Tests.Storage;

/// <summary>Each test gets its own folder and log capture, and leaves the store closed and unfaulted.</summary>
public abstract class PreferencesTest : IDisposable
{
    private protected PreferencesTest()
    {
        Preferences.Close();
        Folder = new TemporaryFolder();
        Logged = new LogCapture();
        PrefsPath = Folder.File("preferences.json");
    }

    private protected TemporaryFolder Folder { get; }

    private protected LogCapture Logged { get; }

    private protected string PrefsPath { get; }

    private protected string BackupPath => PrefsPath + ".bak";

    public void Dispose()
    {
        PreferenceWriter.FaultInjection = null;
        Preferences.Close();
        Logged.Dispose();
        Folder.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Stands in for quitting the game and starting it again.</summary>
    private protected void Restart()
    {
        Preferences.Close();
        Preferences.Open(PrefsPath);
    }

    /// <summary>Leaves a main file holding <paramref name="coins"/> and a backup holding <paramref name="backupCoins"/>.</summary>
    private protected void SaveTwice(int backupCoins, int coins)
    {
        Preferences.Open(PrefsPath);
        Preferences.SetInt("Coins", backupCoins);
        Preferences.Save();
        Preferences.SetInt("Coins", coins);
        Preferences.Save();
        Preferences.Close();
    }
}
