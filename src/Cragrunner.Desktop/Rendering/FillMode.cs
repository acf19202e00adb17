namespace Cragrunner.Desktop;

/// <summary>
/// How the UI's next primitives are filled: from a picture through the library's shader, blended (pictures, text) or
/// not (a picture's opaque centre), or flat through the shader that reads no picture, blended or, where the colour
/// is opaque, not. Each switch
/// hands the batch to the driver, so it happens only where one kind of fill meets another.
/// </summary>
internal sealed class FillMode(FlatShading shading)
{
    private bool flat;
    private bool opaque;

    /// <summary>Pictures and text: the library's shader, blended.</summary>
    internal void Textured() => Set(false, false);

    /// <summary>A wholly opaque part of a picture: the library's shader, unblended.</summary>
    internal void Solid() => Set(false, true);

    /// <summary>A flat colour, unblended when <paramref name="alpha"/> is wholly opaque.</summary>
    internal void Flat(byte alpha) => Set(shading.Loaded, alpha == 255);

    private void Set(bool flatOn, bool opaqueOn)
    {
        if (opaque != opaqueOn)
        {
            opaque = opaqueOn;
            ScreenBatch.Blending(!opaqueOn);
        }

        if (flat != flatOn)
        {
            flat = flatOn;
            if (flatOn)
            {
                shading.Begin();
            }
            else
            {
                shading.End();
            }
        }
    }
}
