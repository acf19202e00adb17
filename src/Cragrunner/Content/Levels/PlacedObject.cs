using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// A level object read with its authored values: its kind, the motion component it carries (if any), the "id" others
/// name it by, the ids a foot switch starts, and how to build it once the objects it starts are built.
/// </summary>
internal sealed record PlacedObject(string Kind, string? Component, string? Id, IReadOnlyList<string> Starts, Func<IReadOnlyList<SceneObject>, SceneObject> Build);
