using Cragrunner.Platform;
using Image = Cragrunner.Platform.Image;

namespace Cragrunner.Desktop;

/// <summary>
/// What the window holds for drawing (sprite textures, glyph atlases, terrain meshes) and the release of what no live
/// object uses. An object counts as live while it is in the running scene, shown or hidden, so a hidden menu's
/// pictures are still there when it opens.
/// </summary>
internal sealed class DrawingResources(SpriteTextures textures, FontAtlases fonts, TerrainMeshes meshes) : IResourceCache
{
    private readonly HashSet<string> usedSprites = new(StringComparer.Ordinal);
    private readonly HashSet<TerrainStrip> liveStrips = new(ReferenceEqualityComparer.Instance);
    private bool largeTextUsed;

    /// <summary>Sprite textures on the graphics card.</summary>
    public int TextureCount => textures.Count;

    /// <summary>Glyph atlases loaded from the font file.</summary>
    public int AtlasCount => fonts.Count;

    /// <summary>Terrain meshes kept for drawing.</summary>
    public int MeshCount => meshes.Count;

    public void ReleaseUnused(IReadOnlyList<SceneObject> liveRoots)
    {
        usedSprites.Clear();
        liveStrips.Clear();
        largeTextUsed = false;
        foreach (SceneObject root in liveRoots)
        {
            Collect(root);
        }

        textures.FreeAllBut(usedSprites);
        meshes.DropAllBut(liveStrips);
        fonts.ReleaseUnused(largeTextUsed);
        Log.Info($"drawing resources after release: {TextureCount} textures, {AtlasCount} glyph atlases, {MeshCount} terrain meshes");
    }

    /// <summary>The names of the pictures the objects shown now draw (hidden ones left out), to paint ahead of a new screen's first frame.</summary>
    internal HashSet<string> SpritesShown(IReadOnlyList<SceneObject> roots)
    {
        usedSprites.Clear();
        ShownPictures.In(roots, usedSprites);
        return usedSprites;
    }

    private void Collect(SceneObject o)
    {
        if (o.IsDestroyed)
        {
            return;
        }

        foreach (Component c in o.Components)
        {
            if (ShownPictures.Of(c) is { } name)
            {
                usedSprites.Add(name);
            }

            switch (c)
            {
                case TerrainStrip strip: liveStrips.Add(strip); break;
                case Text label: largeTextUsed |= NeedsLarge(label); break;
            }
        }

        foreach (SceneObject child in o.Children)
        {
            Collect(child);
        }
    }

    /// <summary>A label drawn taller than the regular atlas serves; hidden labels are judged at the canvas's scale.</summary>
    private static bool NeedsLarge(Text label) =>
        label.SceneObject.Rect is { } rect && label.SceneObject.ActiveInHierarchy
            ? TextPainter.NeedsLarge(label, UiLayout.Place(rect))
            : label.FontSize * Screen.Height / 720f > FontAtlases.LargeFrom;
}
