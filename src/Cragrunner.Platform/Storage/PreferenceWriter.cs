namespace Cragrunner.Platform;

/// <summary>
/// Writes the preferences file through <see cref="FileReplacement"/>, so a crash or a full disk at any moment leaves a
/// loadable file at its path and a backup beside it; a failed write is reported once until a write works again.
/// </summary>
internal sealed class PreferenceWriter
{
    private bool failureReported;

    public PreferenceWriter(string path)
    {
        Path = path;
    }

    /// <summary>Called with the temporary file's path once it is on disk and before it replaces the old file; tests fail writes here.</summary>
    internal static Action<string>? FaultInjection { get; set; }

    public string Path { get; }

    /// <summary>True from a failed write until a write succeeds again.</summary>
    public bool Failing => failureReported;

    /// <summary>Writes the values; false (reported once per run of failures) when the file could not be written.</summary>
    public bool TryWrite(PreferenceValues values)
    {
        try
        {
            FileReplacement.Write(Path, PreferenceJson.Write(values), FaultInjection);
        }
        catch (Exception e) when (FileReplacement.IsWriteFailure(e))
        {
            if (!failureReported)
            {
                failureReported = true;
                Log.Error($"preferences file {Path} could not be written ({e.Message}); the changes stay pending and the next save tries again");
            }

            return false;
        }

        if (failureReported)
        {
            failureReported = false;
            Log.Info($"preferences file {Path} written again");
        }

        return true;
    }
}
