using System.Text.Json;

namespace Cragrunner.LevelTool;

/// <summary>
/// How one autopilot run went, as the hidden run command prints it in one line of JSON: the level ("M:I" or "bonus:N"),
/// the vehicle, the outcome (<see cref="AutopilotOutcome"/>, or "Error" when the run could not be made), the seconds
/// played against the limit, the stars, coins and flips earned, and the points the run's score credits.
/// </summary>
internal sealed record LevelRun(string Level, int Vehicle, string Outcome, float Seconds, float Limit, int Stars, int Coins, int Flips, string? Error = null, int Points = 0)
{
    internal const string ErrorOutcome = "Error";

    private static readonly JsonSerializerOptions Json = new(JsonSerializerDefaults.Web);

    /// <summary>The run reached the goal inside the level's limit.</summary>
    internal bool InTime => Outcome == nameof(AutopilotOutcome.Goal) && Seconds <= Limit;

    internal string ToJson() => JsonSerializer.Serialize(this, Json);

    /// <summary>The run a line of JSON gives; null for any other line.</summary>
    internal static LevelRun? FromJson(string line)
    {
        try
        {
            return line.StartsWith('{') ? JsonSerializer.Deserialize<LevelRun>(line, Json) : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>A run that could not be made, with why.</summary>
    internal static LevelRun Failed(LevelRunOrder order, string why) => new(order.Level.Name, order.Vehicle, ErrorOutcome, 0f, 0f, 0, 0, 0, why);

    /// <summary>"52.3 / 90 s", or why there is no time.</summary>
    internal string TimeText => Outcome == ErrorOutcome ? "-" : string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{Seconds:0.0} / {Limit:0} s");
}
