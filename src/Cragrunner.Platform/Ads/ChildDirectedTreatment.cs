namespace Cragrunner.Platform;

/// <summary>Whether ad requests are to be treated as made for a child; the values the network's wire format uses.</summary>
public enum ChildDirectedTreatment
{
    Unspecified = -1,
    NotChildDirected = 0,
    ChildDirected = 1,
}
