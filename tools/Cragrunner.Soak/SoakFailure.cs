namespace Cragrunner.Soak;

/// <summary>What the soak found wrong; ends the run.</summary>
internal sealed class SoakFailure(string message) : Exception(message);
