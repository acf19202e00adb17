namespace Cragrunner.Platform;

/// <summary>
/// What reading one content file gave, with nothing logged: the value read, every problem found, and the fields the
/// reading code asked for in each object by its path ("" for the top level, "objects[2].by"), whether the file
/// had them or not: what the reader accepts, for a schema to be held against.
/// </summary>
public sealed record ContentCheck<T>(T Value, IReadOnlyList<ContentProblem> Problems, IReadOnlyDictionary<string, IReadOnlyCollection<string>> FieldsAsked);
