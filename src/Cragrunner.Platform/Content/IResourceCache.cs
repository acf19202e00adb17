namespace Cragrunner.Platform;

/// <summary>A backend's store of engine resources (textures, glyph atlases, meshes, sounds) made for live objects.</summary>
public interface IResourceCache
{
    /// <summary>Frees every resource that no object in these live trees uses.</summary>
    void ReleaseUnused(IReadOnlyList<SceneObject> liveRoots);
}
