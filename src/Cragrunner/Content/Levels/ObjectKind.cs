using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// One kind of thing a level's "objects" may place, by the name its entries give in "kind": how an entry of it is
/// read (its fields, its usual lift and look) into what the level builds, through its template.
/// </summary>
internal sealed record ObjectKind(string Name, Func<ContentObject, LevelSite, IEnumerable<LevelPiece>> Read)
{
    /// <summary>A kind whose entry places one thing, or nothing when the entry is left out.</summary>
    internal static ObjectKind One(string name, Func<ContentObject, LevelSite, LevelPiece?> read) =>
        new(name, (entry, site) => read(entry, site) is { } piece ? [piece] : []);
}
