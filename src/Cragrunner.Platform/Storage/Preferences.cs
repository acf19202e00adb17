using System.Globalization;

namespace Cragrunner.Platform;

/// <summary>
/// The player's persistent preferences: 32-bit integers and floats by string key, kept in one JSON file.
/// Changes stay in memory until the frame loop's <see cref="SaveIfChanged"/> (or <see cref="Save"/>, or
/// <see cref="Close"/>) writes them. Until a file is opened the store lives in memory only, so headless code
/// can use it freely. Writing never throws into the game: a failed write is logged and retried.
/// </summary>
public static class Preferences
{
    private static PreferenceValues values = new();
    private static PreferenceWriter? writer;
    private static bool changed;

    public static bool IsOpen => writer is not null;

    /// <summary>The full path of the open file, or null while the store is in memory only.</summary>
    public static string? FilePath => writer?.Path;

    /// <summary>True when the open file is behind the values in memory.</summary>
    public static bool HasUnsavedChanges => writer is not null && changed;

    /// <summary>True from a save that failed until one succeeds again; the values stay in memory meanwhile.</summary>
    public static bool SavesFailing => writer is not null && writer.Failing;

    /// <summary>
    /// Raised when a save fails after the last one worked (a full disk, a folder made read-only), once for the whole
    /// run of failures, so whoever shows it to the player does so once; it is raised again only after a save has
    /// worked in between.
    /// </summary>
    public static event Action? SaveFailed;

    /// <summary>Loads the file (or starts empty when there is none); whatever was open before is closed first.</summary>
    public static void Open(string filePath)
    {
        ArgumentException.ThrowIfNullOrEmpty(filePath);
        Close();
        string fullPath = Path.GetFullPath(filePath);
        values = PreferenceLoader.Load(fullPath);
        writer = new PreferenceWriter(fullPath);
    }

    /// <summary>Writes pending changes, then forgets the file and every value.</summary>
    public static void Close()
    {
        SaveIfChanged();
        if (HasUnsavedChanges)
        {
            Log.Error($"preferences file {FilePath} closed with changes that could not be written");
        }

        writer = null;
        values = new PreferenceValues();
        changed = false;
    }

    public static int GetInt(string key, int defaultValue = 0)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        return values.TryGetInt(key, out int value) ? value : defaultValue;
    }

    /// <summary>Stores an integer; a float under the same key is replaced.</summary>
    public static void SetInt(string key, int value)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        changed |= values.SetInt(key, value);
    }

    public static float GetFloat(string key, float defaultValue = 0f)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        return values.TryGetFloat(key, out float value) ? value : defaultValue;
    }

    /// <summary>Stores a float; an integer under the same key is replaced. NaN and infinities are refused.</summary>
    public static void SetFloat(string key, float value)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        if (!float.IsFinite(value))
        {
            Log.Warning($"preference {key}: {value.ToString(CultureInfo.InvariantCulture)} is not a finite number; the stored value is kept");
            return;
        }

        changed |= values.SetFloat(key, value);
    }

    public static bool HasKey(string key)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        return values.Contains(key);
    }

    public static void DeleteKey(string key)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        changed |= values.Remove(key);
    }

    public static void DeleteAll() => changed |= values.Clear();

    /// <summary>Called by the frame loop at the end of every frame; touches the disk only when something changed.</summary>
    public static void SaveIfChanged()
    {
        if (HasUnsavedChanges)
        {
            Save();
        }
    }

    /// <summary>Writes the file now; on failure the changes stay pending for the next save.</summary>
    public static void Save()
    {
        if (writer is null)
        {
            return;
        }

        bool failingBefore = writer.Failing;
        if (writer.TryWrite(values))
        {
            changed = false;
        }
        else if (!failingBefore)
        {
            SaveFailed?.Invoke();
        }
    }
}
