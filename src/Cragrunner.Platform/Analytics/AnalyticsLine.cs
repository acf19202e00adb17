/*
 * Turns a progression event into one line of JSON, written field by field into a memory buffer,
 * with StatusName supplying the status word. Analytics.Progression adds the line break and appends
 * the result to its file.
 */
using System.Text;
using System.Text.Json;

namespace Cragrunner.Platform;

/// <summary>One event as a line of JSON: {"time":…,"status":"started","environment":"Level","stage":"3","mode":0}.</summary>
internal static class AnalyticsLine
{
    internal static string Of(ProgressionEvent e)
    {
        using var buffer = new MemoryStream();
        // The writer holds text back until it is flushed, which disposing it does, so this block
        // must end before the buffer is read.
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", e.Time.ToUniversalTime().ToString("yyyy-MM-ddTHH:mm:ss.fffZ", System.Globalization.CultureInfo.InvariantCulture));
            json.WriteString("status", StatusName(e.Status));
            json.WriteString("environment", e.Environment);
            json.WriteString("stage", e.Stage);
            if (e.Mode is int mode)
            {
                json.WriteNumber("mode", mode);
            }
            else
            {
                json.WriteNull("mode");
            }

            json.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>
    /// Failed has no arm of its own: it and any undefined value come out as "failed".
    /// </summary>
    internal static string StatusName(ProgressionStatus status) => status switch
    {
        ProgressionStatus.Started => "started",
        ProgressionStatus.Completed => "completed",
        _ => "failed",
    };
}
