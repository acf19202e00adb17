using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// The named themes of <c>content/themes.json</c>, which a level names in its "theme". Read the first time a level
/// needs them (and again when the game is pointed at another content folder); its problems are logged then, once.
/// </summary>
internal static class LevelThemes
{
    internal const string FileName = "themes.json";

    private static (string File, IReadOnlyDictionary<string, LevelTheme> Themes)? known;

    /// <summary>The themes by name; empty when the file cannot be read.</summary>
    internal static IReadOnlyDictionary<string, LevelTheme> Named
    {
        get
        {
            string file = ContentFolder.File(FileName);
            if (known is { } k && k.File == file)
            {
                return k.Themes;
            }

            ContentCheck<IReadOnlyDictionary<string, LevelTheme>> check = Check(file);
            foreach (ContentProblem problem in check.Problems)
            {
                problem.Write();
            }

            known = (file, check.Value);
            return check.Value;
        }
    }

    /// <summary>Reads a themes file without logging: every theme gives its name and every colour; a name may be used once.</summary>
    internal static ContentCheck<IReadOnlyDictionary<string, LevelTheme>> Check(string file) =>
        ContentFile.Check<IReadOnlyDictionary<string, LevelTheme>>(file, "levels naming a theme are unavailable", new Dictionary<string, LevelTheme>(), root =>
        {
            root.Text("$schema", "the schema is not named", required: false);
            var themes = new Dictionary<string, LevelTheme>(StringComparer.Ordinal);
            foreach (ContentObject t in root.Objects("themes", "no theme has a name", required: true))
            {
                if (t.Text("name", "the theme is left out") is not { } name)
                {
                    t.LeaveOut();
                    continue;
                }

                LevelTheme theme = ThemeReader.Colours(t, LevelTheme.Meadow, complete: true) with { Name = name };
                if (!themes.TryAdd(name, theme))
                {
                    t.Problem("name", $"\"{name}\" is already another theme's name; this one is left out");
                }
            }

            return themes;
        });
}
