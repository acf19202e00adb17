/*
 * Runs a separately built probe program under a chosen ALSA configuration and checks the report it
 * prints. Each test hands Probe a configuration text; Probe writes it into the test's temporary
 * folder, starts the probe with an environment that points there, waits for a clean exit and turns
 * the printed lines into a dictionary the test reads by key. ProbePath finds the probe from this
 * assembly's own output folder, so the solution must be built first.
 */
using System.Diagnostics;

namespace Cragrunner.Desktop.Tests.Audio;

/// <summary>
/// The sound card backend, run for real in a child process (the audio library reads ALSA's configuration when it first
/// opens a device, so the configuration must be in the environment before the process starts): once against ALSA's
/// null device, which takes the sound and plays it into nothing, and once against a card that is not there.
/// </summary>
public sealed class AudioDeviceTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("cragrunner-alsa-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [AlsaFact]
    public void TheGamesSoundPlaysThroughTheNullDeviceWithoutASoundCard()
    {
        Dictionary<string, string> report = Probe("""
            </usr/share/alsa/alsa.conf>
            pcm.!default { type null }
            ctl.!default { type hw card 0 }
            """);

        Assert.Equal("ready", report["device"]);
        Assert.Equal("the sound card", report["plays through"]);
        // The device may hold more clips than the bank, so this is a lower bound. The report is
        // text, and both counts are parsed because "9" would sort after "15" as a string.
        Assert.True(int.Parse(report["clips"]) >= int.Parse(report["bank clips"]), report["clips"]);
        Assert.Equal("0", report["clips refused"]);
        Assert.Equal("yes", report["music pending when played"]);
        Assert.Equal(("yes", "yes"), (report["engine hum looping"], report["music looping"]));
        Assert.Equal("yes", report["long clip played once"]);
        Assert.Equal("0", report["frame failures"]);
        Assert.Equal("yes", report["closed"]);
    }

    [AlsaFact]
    public void WithNoCardTheGameRunsSilentAndNothingFails()
    {
        Dictionary<string, string> report = Probe("""
            </usr/share/alsa/alsa.conf>
            pcm.!default { type hw card 63 }
            ctl.!default { type hw card 63 }
            """);

        Assert.Equal("silent", report["device"]);
        Assert.Equal("none (silent)", report["plays through"]);
        // Looping is still reported with no card: the game's view of what plays must not depend on
        // a device.
        Assert.Equal(("yes", "yes"), (report["engine hum looping"], report["music looping"]));
        Assert.Equal("0", report["frame failures"]);
    }

    private Dictionary<string, string> Probe(string alsaConfig)
    {
        string config = Path.Combine(folder, "asound.conf");
        File.WriteAllText(config, alsaConfig);
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(ProbePath());
        start.Environment["ALSA_CONFIG_PATH"] = config;
        // A socket path that does not exist keeps a PulseAudio server on the machine from taking
        // the sound in place of the ALSA device under test.
        start.Environment["PULSE_SERVER"] = "unix:" + Path.Combine(folder, "no-such-server");
        start.Environment.Remove("PIPEWIRE_REMOTE");

        using Process probe = Process.Start(start)!;
        // Both pipes are drained while the probe runs. A child blocks once a pipe nobody reads is
        // full, and the wait below would then run to its limit.
        Task<string> output = probe.StandardOutput.ReadToEndAsync();
        Task<string> errors = probe.StandardError.ReadToEndAsync();
        Assert.True(probe.WaitForExit(TimeSpan.FromMinutes(2)), "the audio probe did not finish");
        Assert.True(probe.ExitCode == 0, $"exit {probe.ExitCode}\n{output.Result}\n{errors.Result}");
        // Splits at the first ": " alone, so a value may contain that text too: "device: ready"
        // gives "device" and "ready". Lines without it are dropped, and a key printed twice makes
        // ToDictionary throw.
        return output.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line.Split(": ", 2))
            .Where(parts => parts.Length == 2)
            .ToDictionary(parts => parts[0], parts => parts[1].Trim());
    }

    /// <summary>The probe program built beside this one in the solution, in the same configuration.</summary>
    private static string ProbePath()
    {
        var here = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        string framework = here.Name;
        string configuration = here.Parent!.Name;
        DirectoryInfo? root = here;
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "Cragrunner.slnx")))
        {
            root = root.Parent;
        }

        // If no parent holds the solution file, root is null and the path starts at the current
        // directory, so the assertion below can name a path.
        string probe = Path.Combine(root?.FullName ?? ".", "tests", "AudioDeviceProbe", "bin", configuration, framework, "AudioDeviceProbe.dll");
        Assert.True(File.Exists(probe), $"the audio probe is not built at {probe}: build the solution first");
        return probe;
    }
}
