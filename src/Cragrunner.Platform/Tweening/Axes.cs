namespace Cragrunner.Platform;

/// <summary>Which of x, y and z a motion was given.</summary>
internal readonly record struct Axes(bool X, bool Y, bool Z);
