/*
 * Builds a LevelTheme field by field, with LevelTheme.Meadow supplying whatever the level leaves
 * out, so a theme may name just the colours it changes. Colour handles one entry at a time, and a
 * bad one costs only itself.
 */
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>Reads a level's "theme": colours as "#RRGGBB" (or with opacity "#RRGGBBAA"), each falling back to the meadow's.</summary>
internal static class ThemeReader
{
    internal static LevelTheme Read(ContentObject root)
    {
        ContentObject t = root.Object("theme");
        LevelTheme m = LevelTheme.Meadow;
        // The arguments are positional and most are colours, so swapping two of them would still
        // compile and paint the wrong part.
        return new LevelTheme(
            t.Text("name", "the theme is unnamed", required: false) ?? m.Name,
            Colour(t, "sky", m.SkyTop),
            Colour(t, "horizon", m.SkyHorizon),
            Colour(t, "ground", m.Body),
            Colour(t, "grass", m.Grass),
            Colour(t, "farHills", m.FarHills),
            Colour(t, "nearHills", m.NearHills),
            Colour(t, "clouds", m.Clouds),
            t.Whole("cloudsPer100m", 0, 40, m.CloudsPer100m));
    }

    private static Colour Colour(ContentObject theme, string name, Colour fallback)
    {
        string? text = theme.Text(name, "the meadow's colour is used", required: false);
        if (text is null)
        {
            return fallback;
        }

        try
        {
            // The Platform prefix is needed because the plain name Colour means this method here.
            // Only FormatException is turned into a reported problem.
            return Platform.Colour.FromHex(text);
        }
        catch (FormatException)
        {
            theme.Problem(name, $"\"{text}\" is not a colour of the form #RRGGBB or #RRGGBBAA; the meadow's colour is used");
            return fallback;
        }
    }
}
