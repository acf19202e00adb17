/*
 * Lays words into boxes and checks the wrapped lines, the final size and any shortening for each
 * fitting mode. A font of equal widths makes the expected numbers countable by hand. Each case is
 * laid at an asked size of 20, its lines are rebuilt as strings for comparison, and the result is
 * then measured against the box wherever the mode promises a fit.
 */
namespace Cragrunner.Platform.Tests.Ui;

public class TextLayoutTests
{
    /// <summary>A font whose every character is half a line height wide, so widths are easy to count.</summary>
    private sealed class EvenFont : ITextMeasure
    {
        /// <summary>
        /// Widths scale with the size, so at size 20 a character takes 10 units and a 100-unit line
        /// holds ten.
        /// </summary>
        public float Advance(int codepoint) => 0.5f;
    }

    /// <summary>
    /// "Tighten you…" is 12 characters of 8 units at size 16, or 96 of the 100 allowed, with the
    /// ellipsis counted. Shrinking goes in steps and does not seek the largest fit: 18 characters
    /// would fit 150 units at 16.67, yet the size is 15.57. That is 20 × 0.92³, and 13.18 is 20 ×
    /// 0.92⁵.
    /// </summary>
    public static TheoryData<string, TextFit, float, float, float, string[], float> Cases => new()
    {
        // words, fit, smallest size, box width, box height, lines drawn, size drawn at (0: the size asked for)
        { "PLAY", TextFit.ShrinkThenEllipsis, 10f, 100f, 30f, new[] { "PLAY" }, 0f },
        { "Tighten your straps", TextFit.ShrinkThenEllipsis, 10f, 100f, 30f, new[] { "Tighten your", "straps" }, 13.18f },
        { "Tighten your straps", TextFit.Shrink, 16f, 100f, 30f, new[] { "Tighten your", "straps" }, 16f },
        { "Tighten your straps", TextFit.ShrinkThenEllipsis, 16f, 100f, 30f, new[] { "Tighten you…" }, 16f },
        { "Tighten your straps", TextFit.Ellipsis, 10f, 100f, 50f, new[] { "Tighten", "your…" }, 0f },
        { "Tighten your straps", TextFit.Overflow, 10f, 100f, 30f, new[] { "Tighten", "your", "straps" }, 0f },
        { "CoinCollectedSound", TextFit.Ellipsis, 10f, 150f, 30f, new[] { "CoinCollectedS…" }, 0f },
        { "CoinCollectedSound", TextFit.ShrinkThenEllipsis, 10f, 150f, 30f, new[] { "CoinCollectedSound" }, 15.57f },
        { "Music\non", TextFit.ShrinkThenEllipsis, 10f, 100f, 60f, new[] { "Music", "on" }, 0f },
        { "", TextFit.ShrinkThenEllipsis, 10f, 100f, 30f, Array.Empty<string>(), 0f },
        { "Far too long to fit", TextFit.ShrinkThenEllipsis, 10f, 20f, 5f, new[] { "Far…" }, 10f },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void WordsAreWrappedThenShrunkThenShortenedAsTheLabelSays(string words, TextFit fit, float smallest, float width, float height, string[] lines, float size)
    {
        var layout = new TextLayout();

        layout.Lay(words, 20f, smallest, fit, width, height, new EvenFont());

        Assert.Equal(lines, Lines(layout));
        Assert.Equal(size == 0f ? 20f : size, layout.Size, 0.01f);
        // Overflow promises no fit, and Shrink may still spill once it reaches its smallest size,
        // as two lines at 16 do in a height of 30. The width check below also needs room for at
        // least one character.
        bool fitsAfterAll = fit != TextFit.Overflow && (fit != TextFit.Shrink || layout.Size > smallest);
        if (fitsAfterAll && lines.Length > 0 && layout.Size * 0.5f <= width)
        {
            // A single line is kept even when the box is too low for it, as in the last case with
            // its height of 5.
            Assert.True(layout.BlockHeight <= height + 0.01f || layout.LineCount == 1, $"block {layout.BlockHeight} in {height}");
            Assert.All(Enumerable.Range(0, layout.LineCount), l => Assert.True(layout.LineWidth(l) <= width + 0.01f, $"line {l} is {layout.LineWidth(l)} wide"));
        }
    }

    /// <summary>
    /// LineEnd is one past the line's last character. The ellipsis is not among the codepoints and
    /// is known only from IsShortened, so it is added here.
    /// </summary>
    private static string[] Lines(TextLayout layout)
    {
        var lines = new string[layout.LineCount];
        for (int l = 0; l < layout.LineCount; l++)
        {
            var text = new System.Text.StringBuilder();
            for (int i = layout.LineStart(l); i < layout.LineEnd(l); i++)
            {
                text.Append(char.ConvertFromUtf32(layout.Codepoints[i]));
            }

            lines[l] = layout.IsShortened(l) ? text + "…" : text.ToString();
        }

        return lines;
    }
}
