namespace Cragrunner.Desktop;

/// <summary>A mistake on the command line, told to the player with the usage text.</summary>
internal sealed class CommandLineException(string message) : Exception(message);
