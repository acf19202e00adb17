using Raylib_cs;

namespace Cragrunner.LevelTool;

/// <summary>
/// Writes short labels in a 3-by-5 block font of its own: the library's own font is made with a window, which the
/// tool never opens. Letters are drawn as capitals.
/// </summary>
internal static class PixelText
{
    private static readonly Dictionary<char, string> Glyphs = new()
    {
        ['0'] = "111101101101111", ['1'] = "010110010010111", ['2'] = "111001111100111", ['3'] = "111001111001111",
        ['4'] = "101101111001001", ['5'] = "111100111001111", ['6'] = "111100111101111", ['7'] = "111001010010010",
        ['8'] = "111101111101111", ['9'] = "111101111001111", ['-'] = "000000111000000", [' '] = "000000000000000",
        ['A'] = "010101111101101", ['B'] = "110101110101110", ['C'] = "011100100100011", ['D'] = "110101101101110",
        ['E'] = "111100110100111", ['F'] = "111100110100100", ['G'] = "011100101101011", ['H'] = "101101111101101",
        ['I'] = "111010010010111", ['J'] = "001001001101010", ['K'] = "101101110101101", ['L'] = "100100100100111",
        ['M'] = "101111111101101", ['N'] = "110101101101101", ['O'] = "010101101101010", ['P'] = "110101110100100",
        ['Q'] = "010101101110011", ['R'] = "110101110101101", ['S'] = "011100010001110", ['T'] = "111010010010010",
        ['U'] = "101101101101111", ['V'] = "101101101101010", ['W'] = "101101111111101", ['X'] = "101101010101101",
        ['Y'] = "101101010010010", ['Z'] = "111001010100111",
    };

    /// <summary>Draws the text with its top-left corner at (x, y), each font pixel <paramref name="scale"/> pixels; returns the x after it.</summary>
    internal static int Draw(ref Image image, string text, int x, int y, int scale, Color colour)
    {
        foreach (char c in text.ToUpperInvariant())
        {
            if (Glyphs.TryGetValue(c, out string? glyph))
            {
                for (int i = 0; i < glyph.Length; i++)
                {
                    if (glyph[i] == '1')
                    {
                        Raylib.ImageDrawRectangle(ref image, x + (i % 3 * scale), y + (i / 3 * scale), scale, scale, colour);
                    }
                }
            }

            x += 4 * scale;
        }

        return x;
    }
}
