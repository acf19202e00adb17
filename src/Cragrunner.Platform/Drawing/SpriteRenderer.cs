using System.Numerics;

namespace Cragrunner.Platform;

/// <summary>A picture from the art catalogue placed in the world: a named sprite, tinted, at a size in world units.</summary>
public sealed class SpriteRenderer : WorldRenderer
{
    /// <summary>A name in the <see cref="ArtCatalogue"/> ("wheel", "diamond", ...); components may read it to tell pickups apart.</summary>
    public string? Sprite;

    public Colour Colour = Colour.White;

    /// <summary>Width and height in world units (metres), before the object's scale.</summary>
    public Vector2 Size = Vector2.One;

    /// <summary>The point of the sprite that sits on the object's position, as a fraction of its size (0.5, 0.5 is the centre).</summary>
    public Vector2 Pivot = new(0.5f, 0.5f);

    /// <summary>Mirrors the picture left to right (a vehicle facing the other way).</summary>
    public bool FlipX;
}
