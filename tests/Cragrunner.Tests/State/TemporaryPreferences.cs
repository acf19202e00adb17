using Cragrunner.Platform;

namespace Cragrunner.Tests.State;

/// <summary>The preference store opened on a file in a fresh folder, closed and removed afterwards.</summary>
internal sealed class TemporaryPreferences : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("cragrunner-progress-").FullName;

    public TemporaryPreferences()
    {
        Preferences.Open(FilePath);
    }

    public string FilePath => Path.Combine(folder, "preferences.json");

    /// <summary>Stands in for quitting the game and starting it again.</summary>
    public void Restart()
    {
        Preferences.Close();
        Constants.RestoreInitialValues();
        Preferences.Open(FilePath);
    }

    public void Dispose()
    {
        Preferences.Close();
        Directory.Delete(folder, recursive: true);
    }
}
