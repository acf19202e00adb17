namespace Cragrunner.Platform;

/// <summary>A preferences file that cannot be trusted; the message says which field or why, in the player's terms.</summary>
internal sealed class DamagedPreferencesException : DamagedFileException
{
    public DamagedPreferencesException(string message)
        : base(message)
    {
    }

    public DamagedPreferencesException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
