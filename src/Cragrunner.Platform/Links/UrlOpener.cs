namespace Cragrunner.Platform;

/// <summary>
/// Opens a web page in the player's browser with the desktop's own opener: xdg-open on Linux and the BSDs, open on
/// macOS, explorer on Windows. The address is the opener's one argument; only absolute https addresses are opened.
/// </summary>
public static class UrlOpener
{
    /// <summary>What starts the opener; tests put a fake one here.</summary>
    public static IProgramLauncher Launcher { get; set; } = new ProcessLauncher();

    /// <summary>The desktop's opener on this machine.</summary>
    public static string Opener =>
        OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";

    /// <summary>Asks the desktop to show the page; false, with a log line, when the address is refused or no opener starts.</summary>
    public static bool Open(string? address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out Uri? uri) || uri.Scheme != Uri.UriSchemeHttps)
        {
            Log.Warning($"\"{address}\" is not an https address; no page is opened");
            return false;
        }

        if (!Launcher.Start(Opener, [address!]))
        {
            Log.Warning($"{address} is not shown: {Opener} did not start");
            return false;
        }

        Log.Info($"opening {address} with {Opener}");
        return true;
    }
}
