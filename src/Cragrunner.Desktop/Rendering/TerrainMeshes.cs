using Cragrunner.Platform;

namespace Cragrunner.Desktop;

/// <summary>
/// The window's copies of terrain strip meshes: built the first time a strip is drawn and again only when it changes,
/// and dropped when the strip is no longer in a live scene.
/// </summary>
internal sealed class TerrainMeshes
{
    private readonly Dictionary<TerrainStrip, (int Revision, TerrainMesh? Mesh)> meshes = new(ReferenceEqualityComparer.Instance);
    private readonly List<TerrainStrip> dropping = new();

    internal int Count => meshes.Count;

    internal TerrainMesh? Get(TerrainStrip strip)
    {
        if (meshes.TryGetValue(strip, out (int Revision, TerrainMesh? Mesh) kept) && kept.Revision == strip.Revision)
        {
            return kept.Mesh;
        }

        TerrainMesh? mesh = strip.BuildMesh();
        meshes[strip] = (strip.Revision, mesh);
        return mesh;
    }

    /// <summary>Drops the meshes of strips not in <paramref name="live"/>.</summary>
    internal void DropAllBut(HashSet<TerrainStrip> live)
    {
        dropping.Clear();
        foreach (TerrainStrip strip in meshes.Keys)
        {
            if (!live.Contains(strip))
            {
                dropping.Add(strip);
            }
        }

        foreach (TerrainStrip strip in dropping)
        {
            meshes.Remove(strip);
        }
    }

    internal void Clear() => meshes.Clear();
}
