namespace Cragrunner.Platform;

/// <summary>
/// One thing wrong in a content file: the file, the field's path in it ("objects[4].kind"; empty when the whole file
/// is at fault), what is wrong and what the game does instead, and the line the game logs for it.
/// </summary>
public sealed record ContentProblem(string File, string Field, string Message, LogLevel Level)
{
    /// <summary>The line as the game logs it: "content file F: field message", or "content file F message" for the file as a whole.</summary>
    public string Line { get; init; } = Field.Length == 0 ? $"content file {File} {Message}" : $"content file {File}: {Field} {Message}";

    /// <summary>A problem with a field of the file, as the game reports a value it cannot use.</summary>
    public static ContentProblem AtField(string file, string field, string message) => new(file, field, message, LogLevel.Warning);

    /// <summary>A problem with the file as a whole: the game cannot use any of it.</summary>
    public static ContentProblem OfFile(string file, string message) => new(file, string.Empty, message, LogLevel.Error);

    /// <summary>Writes the line to the game's log at the problem's level.</summary>
    public void Write()
    {
        if (Level >= LogLevel.Error)
        {
            Log.Error(Line);
        }
        else
        {
            Log.Warning(Line);
        }
    }
}
