using System.Text.Json;

namespace Cragrunner.Bench;

/// <summary>
/// What one run of the program reported: its start-up moments, frame times and peak memory; and its CPU as the bench
/// sampled it, when it did.
/// </summary>
internal sealed record RunFigures(
    double FirstFrameUnixMs,
    double LaunchToFirstFrameMs,
    double ProcessStartToFirstFrameMs,
    long PeakMemoryKb,
    long GcCommittedKb,
    IReadOnlyList<(string Name, double AtMs)> Phases,
    IReadOnlyList<double> FrameMs)
{
    internal IReadOnlyList<CpuSample> Cpu { get; init; } = [];

    /// <summary>Reads the report file the program wrote; <paramref name="launchedUnixMs"/> is when the bench started it.</summary>
    internal static RunFigures Read(string path, double launchedUnixMs)
    {
        using JsonDocument doc = JsonDocument.Parse(File.ReadAllText(path));
        JsonElement root = doc.RootElement;
        bool drew = root.TryGetProperty("firstFrameUnixMs", out JsonElement firstUnix);
        var phases = new List<(string, double)>();
        foreach (JsonElement phase in root.GetProperty("phases").EnumerateArray())
        {
            phases.Add((phase.GetProperty("name").GetString()!, phase.GetProperty("atUnixMs").GetDouble() - launchedUnixMs));
        }

        var frames = new List<double>();
        foreach (JsonElement ms in root.GetProperty("frameMs").EnumerateArray())
        {
            frames.Add(ms.GetDouble());
        }

        return new RunFigures(
            drew ? firstUnix.GetDouble() : double.NaN,
            drew ? firstUnix.GetDouble() - launchedUnixMs : double.NaN,
            drew ? root.GetProperty("firstFrameMs").GetDouble() : double.NaN,
            root.GetProperty("peakMemoryKb").GetInt64(),
            root.GetProperty("gcCommittedKb").GetInt64(),
            phases,
            frames);
    }
}
