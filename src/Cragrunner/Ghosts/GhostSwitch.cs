using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>The player's choice to see the best run's ghost while driving: on until switched off, kept under a preference key of its own.</summary>
public static class GhostSwitch
{
    public const string Key = "GhostShown";

    public static bool Shown
    {
        get => Preferences.GetInt(Key, 1) != 0;
        set => Preferences.SetInt(Key, value ? 1 : 0);
    }
}
