namespace Cragrunner.Platform;

/// <summary>A kept file that cannot be trusted; the message says which field or why, in the player's terms.</summary>
public class DamagedFileException : Exception
{
    public DamagedFileException(string message)
        : base(message)
    {
    }

    public DamagedFileException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
