namespace Cragrunner.Platform;

/// <summary>Settings that apply to every later ad request.</summary>
public sealed record AdRequestSettings(ChildDirectedTreatment ChildDirected = ChildDirectedTreatment.Unspecified);
