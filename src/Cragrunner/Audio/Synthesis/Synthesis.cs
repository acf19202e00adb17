namespace Cragrunner;

/// <summary>How much of the machine synthesis may take: half the cores, at least one, so the window and frames keep theirs.</summary>
internal static class Synthesis
{
    internal static readonly ParallelOptions Limit = new() { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) };
}
