using System.Text;

namespace Cragrunner.Platform;

/// <summary>
/// Lays a label's words out in its rectangle: lines broken at '\n' and wrapped at spaces, then, as the label's fit
/// says, shrunk until the wrapped block fits the rectangle's height and width and shortened with an ellipsis where it
/// still does not. The buffers are reused, so laying out a label every frame allocates nothing once they have grown.
/// </summary>
public sealed class TextLayout
{
    /// <summary>Line pitch as a multiple of the font size.</summary>
    public const float LineSpacing = 1.15f;

    /// <summary>The character that ends a shortened line.</summary>
    public const int Ellipsis = '…';

    private const float ShrinkStep = 0.92f;
    private const float Slack = 0.01f;

    private int[] codepoints = new int[256];
    private int[] lineStart = new int[16];
    private int[] lineEnd = new int[16];
    private float[] lineWidth = new float[16];
    private bool[] lineShortened = new bool[16];

    /// <summary>The font size the label is drawn at, after any shrinking.</summary>
    public float Size { get; private set; }

    public int LineCount { get; private set; }

    /// <summary>The label's codepoints; lines index into them.</summary>
    public ReadOnlySpan<int> Codepoints => codepoints;

    /// <summary>The height of the laid-out block in canvas units.</summary>
    public float BlockHeight => LineCount == 0 ? 0f : Size + ((LineCount - 1) * Size * LineSpacing);

    public int LineStart(int line) => lineStart[line];

    public int LineEnd(int line) => lineEnd[line];

    /// <summary>A line's width in canvas units, its ellipsis included.</summary>
    public float LineWidth(int line) => lineWidth[line];

    /// <summary>The line was cut short and ends with an ellipsis.</summary>
    public bool IsShortened(int line) => lineShortened[line];

    public void Lay(ReadOnlySpan<char> chars, float fontSize, float minFontSize, TextFit fit, float width, float height, ITextMeasure measure)
    {
        int count = Decode(chars);
        float size = fontSize;
        Size = size;
        LineCount = 0;
        if (count == 0)
        {
            return;
        }

        Break(count, size, width, measure);
        if (fit is TextFit.Shrink or TextFit.ShrinkThenEllipsis)
        {
            float smallest = MathF.Min(minFontSize, fontSize);
            while (!Fits(size, width, height) && size > smallest)
            {
                size = MathF.Max(smallest, size * ShrinkStep);
                Break(count, size, width, measure);
            }
        }

        Size = size;
        if (fit is TextFit.Ellipsis or TextFit.ShrinkThenEllipsis && !Fits(size, width, height))
        {
            Shorten(size, width, height, measure);
        }
    }

    private bool Fits(float size, float width, float height)
    {
        if (LineCount == 0)
        {
            return true;
        }

        for (int line = 0; line < LineCount; line++)
        {
            if (lineWidth[line] > width + Slack)
            {
                return false;
            }
        }

        return size + ((LineCount - 1) * size * LineSpacing) <= height + Slack;
    }

    /// <summary>Keeps the lines that fit the height (at least one) and cuts each that is too wide, or the last kept one, to end in an ellipsis.</summary>
    private void Shorten(float size, float width, float height, ITextMeasure measure)
    {
        int fitting = Math.Max(1, (int)MathF.Floor(((height - size + Slack) / (size * LineSpacing)) + 1f));
        bool dropped = fitting < LineCount;
        LineCount = Math.Min(LineCount, fitting);
        float dots = measure.Advance(Ellipsis) * size;
        for (int line = 0; line < LineCount; line++)
        {
            bool last = dropped && line == LineCount - 1;
            if (!last && lineWidth[line] <= width + Slack)
            {
                continue;
            }

            int end = lineEnd[line];
            float w = lineWidth[line];
            while (end > lineStart[line] && (w + dots > width + Slack || codepoints[end - 1] == ' '))
            {
                end--;
                w -= measure.Advance(codepoints[end]) * size;
            }

            lineEnd[line] = end;
            lineWidth[line] = MathF.Max(0f, w) + dots;
            lineShortened[line] = true;
        }
    }

    private int Decode(ReadOnlySpan<char> chars)
    {
        if (codepoints.Length < chars.Length)
        {
            codepoints = new int[Math.Max(chars.Length, codepoints.Length * 2)];
        }

        int count = 0;
        for (int at = 0; at < chars.Length;)
        {
            Rune.DecodeFromUtf16(chars[at..], out Rune rune, out int used);
            codepoints[count++] = rune.Value;
            at += Math.Max(1, used);
        }

        return count;
    }

    /// <summary>Splits the codepoints into lines at '\n' and, where a line would be wider than the box, at its last space.</summary>
    private void Break(int count, float size, float maxWidth, ITextMeasure measure)
    {
        LineCount = 0;
        int start = 0, lastSpace = -1;
        float width = 0f, widthAtSpace = 0f;
        float space = measure.Advance(' ') * size;
        for (int i = 0; i <= count; i++)
        {
            if (i == count || codepoints[i] == '\n')
            {
                AddLine(start, i, width);
                start = i + 1;
                width = 0f;
                lastSpace = -1;
                continue;
            }

            float advance = measure.Advance(codepoints[i]) * size;
            if (codepoints[i] == ' ')
            {
                lastSpace = i;
                widthAtSpace = width;
            }
            else if (width + advance > maxWidth && lastSpace > start)
            {
                AddLine(start, lastSpace, widthAtSpace);
                width -= widthAtSpace + space;
                start = lastSpace + 1;
                lastSpace = -1;
            }

            width += advance;
        }
    }

    private void AddLine(int start, int end, float width)
    {
        if (LineCount == lineStart.Length)
        {
            int grown = LineCount * 2;
            Array.Resize(ref lineStart, grown);
            Array.Resize(ref lineEnd, grown);
            Array.Resize(ref lineWidth, grown);
            Array.Resize(ref lineShortened, grown);
        }

        lineStart[LineCount] = start;
        lineEnd[LineCount] = end;
        lineWidth[LineCount] = width;
        lineShortened[LineCount] = false;
        LineCount++;
    }
}
