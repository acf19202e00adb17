using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// Reads a level's "theme": the name of one of <c>themes.json</c>'s themes, or an object of colours as "#RRGGBB" (or
/// with opacity "#RRGGBBAA") over the theme its "name" names, each colour left out taking that theme's (the meadow's,
/// when the name is none of them).
/// </summary>
internal static class ThemeReader
{
    /// <summary>The theme of <paramref name="root"/>'s "theme"; a name is looked up in <paramref name="named"/> when given.</summary>
    internal static LevelTheme Read(ContentObject root, IReadOnlyDictionary<string, LevelTheme>? named = null)
    {
        LevelTheme meadow = named?.GetValueOrDefault(LevelTheme.Meadow.Name) ?? LevelTheme.Meadow;
        if (named is not null && root.IsText("theme"))
        {
            string name = root.Text("theme", "the meadow is used")!;
            if (named.TryGetValue(name, out LevelTheme? theme))
            {
                return theme;
            }

            string choices = named.Count == 0 ? "themes.json names none" : "themes.json names " + ChoiceList.Either(named.Keys);
            root.Problem("theme", $"\"{name}\" is not a theme ({choices}); the meadow is used");
            return meadow;
        }

        ContentObject t = root.Object("theme");
        string? given = t.Text("name", "the theme is unnamed", required: false);
        LevelTheme under = given is not null && named?.GetValueOrDefault(given) is { } found ? found : meadow;
        return Colours(t, under, complete: false) with { Name = given ?? under.Name };
    }

    /// <summary>The colours of a theme object over <paramref name="under"/>; with <paramref name="complete"/>, each one must be given.</summary>
    internal static LevelTheme Colours(ContentObject t, LevelTheme under, bool complete) => new(
        under.Name,
        Colour(t, "sky", under.SkyTop, under.Name, complete),
        Colour(t, "horizon", under.SkyHorizon, under.Name, complete),
        Colour(t, "ground", under.Body, under.Name, complete),
        Colour(t, "grass", under.Grass, under.Name, complete),
        Colour(t, "farHills", under.FarHills, under.Name, complete),
        Colour(t, "nearHills", under.NearHills, under.Name, complete),
        Colour(t, "clouds", under.Clouds, under.Name, complete),
        t.Whole("cloudsPer100m", 0, 40, under.CloudsPer100m, required: complete));

    private static Colour Colour(ContentObject theme, string name, Colour fallback, string under, bool required)
    {
        string? text = theme.Text(name, $"the {under}'s colour is used", required);
        if (text is null)
        {
            return fallback;
        }

        try
        {
            return Platform.Colour.FromHex(text);
        }
        catch (FormatException)
        {
            theme.Problem(name, $"\"{text}\" is not a colour of the form #RRGGBB or #RRGGBBAA; the {under}'s colour is used");
            return fallback;
        }
    }
}
