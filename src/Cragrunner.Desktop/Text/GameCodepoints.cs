using Cragrunner.Platform;

namespace Cragrunner.Desktop;

/// <summary>
/// Every character the game's texts can show, so the font's atlas holds them all: printable ASCII, the Latin-1
/// letters with accents, the signs the menus use (×, …, •, quotes and dashes), and any character found in the
/// game's content files.
/// </summary>
internal static class GameCodepoints
{
    private static readonly int[] Signs = [0x2022, 0x2026, 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x20AC, 0x2122];

    internal static int[] Collect(string? contentFolder)
    {
        var codepoints = new SortedSet<int>();
        for (int c = 0x20; c <= 0x7E; c++)
        {
            codepoints.Add(c);
        }

        for (int c = 0xA0; c <= 0xFF; c++)
        {
            codepoints.Add(c);
        }

        codepoints.UnionWith(Signs);
        if (contentFolder is not null && Directory.Exists(contentFolder))
        {
            foreach (string file in Directory.EnumerateFiles(contentFolder, "*", SearchOption.AllDirectories))
            {
                AddFrom(file, codepoints);
            }
        }

        return [.. codepoints];
    }

    private static void AddFrom(string file, SortedSet<int> codepoints)
    {
        string text;
        try
        {
            text = File.ReadAllText(file);
        }
        catch (IOException e)
        {
            Log.Warning($"content file {file} could not be read for its characters: {e.Message}");
            return;
        }

        foreach (System.Text.Rune rune in text.EnumerateRunes())
        {
            if (rune.Value >= 0x20 && !System.Text.Rune.IsControl(rune))
            {
                codepoints.Add(rune.Value);
            }
        }
    }
}
