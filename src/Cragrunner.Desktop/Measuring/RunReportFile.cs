/*
 * Turns the figures RunReport collected into one JSON object when the process exits. Write reads
 * the stopwatch and the system clock once at the start, and WriteMoment uses that pair to convert
 * each recorded stopwatch value to a time of day. A file that cannot be written costs only a
 * warning in the log.
 */
using System.Diagnostics;
using System.Text.Json;
using Cragrunner.Platform;

namespace Cragrunner.Desktop;

/// <summary>
/// Writes a run's figures as JSON. Moments are given twice: in milliseconds since the process started (as the
/// system counts it, to a hundredth of a second) and as Unix time in milliseconds, so a program that started this
/// one can measure from the moment it asked.
/// </summary>
internal static class RunReportFile
{
    internal static void Write(string path, (string Name, long Ticks)[] phases, long firstFrame, ReadOnlySpan<float> frameMs, long peakKb)
    {
        // These two are read side by side so that they stand for the same instant; sharing the
        // pair keeps the distances between moments exact.
        long nowTicks = Stopwatch.GetTimestamp();
        DateTime nowUtc = DateTime.UtcNow;
        DateTime startedUtc = Process.GetCurrentProcess().StartTime.ToUniversalTime();
        try
        {
            using FileStream stream = File.Create(path);
            using var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
            json.WriteStartObject();
            json.WriteNumber("processStartUnixMs", UnixMs(startedUtc));
            json.WriteNumber("peakMemoryKb", peakKb);
            json.WriteNumber("gcCommittedKb", GC.GetGCMemoryInfo().TotalCommittedBytes / 1024);
            json.WriteNumber("allocatedKb", GC.GetTotalAllocatedBytes() / 1024);
            // Zero means that no frame was presented, as after --help; the firstFrame entries are
            // then left out.
            if (firstFrame != 0)
            {
                WriteMoment(json, "firstFrame", firstFrame, nowTicks, nowUtc, startedUtc);
            }

            json.WriteStartArray("phases");
            foreach ((string name, long ticks) in phases)
            {
                json.WriteStartObject();
                json.WriteString("name", name);
                WriteMoment(json, "at", ticks, nowTicks, nowUtc, startedUtc);
                json.WriteEndObject();
            }

            json.WriteEndArray();
            json.WriteStartArray("frameMs");
            foreach (float ms in frameMs)
            {
                json.WriteNumberValue(MathF.Round(ms, 3));
            }

            json.WriteEndArray();
            json.WriteEndObject();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"the run report {path} could not be written: {e.Message}");
        }
    }

    private static void WriteMoment(Utf8JsonWriter json, string name, long ticks, long nowTicks, DateTime nowUtc, DateTime startedUtc)
    {
        // Counts back from now by the value's age: if now is 10 s after the process started and
        // the value is 4 s old, the moment lies at 6000 ms.
        DateTime atUtc = nowUtc - Stopwatch.GetElapsedTime(ticks, nowTicks);
        json.WriteNumber(name + "Ms", Math.Round((atUtc - startedUtc).TotalMilliseconds, 1));
        json.WriteNumber(name + "UnixMs", UnixMs(atUtc));
    }

    private static double UnixMs(DateTime utc) => Math.Round((utc - DateTime.UnixEpoch).TotalMilliseconds, 1);
}
