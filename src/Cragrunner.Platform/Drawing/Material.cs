namespace Cragrunner.Platform;

/// <summary>
/// How a world renderer is painted: a colour that multiplies the renderer's own. A material is a shared asset: every
/// renderer given it changes with it. A renderer that wants to change alone (one hammer fading out) writes through its
/// own <see cref="WorldRenderer.Material"/>, which first makes it a private copy.
/// </summary>
public sealed class Material
{
    public Material(string name, Colour colour)
    {
        Name = name;
        Colour = colour;
    }

    /// <summary>The material of every renderer that has been given none: plain white, so colours show as they are.</summary>
    public static Material Default { get; } = new("Default", Colour.White);

    public string Name { get; }

    public Colour Colour { get; set; }

    /// <summary>The renderer this copy was made for, or null for a shared material.</summary>
    internal WorldRenderer? Owner { get; private init; }

    internal Material CopyFor(WorldRenderer owner) => new(Name + " (copy)", Colour) { Owner = owner };

    public override string ToString() => Name;
}
