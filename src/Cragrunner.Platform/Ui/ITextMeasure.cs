namespace Cragrunner.Platform;

/// <summary>How wide the font draws each character, so labels can be laid out without a drawing library.</summary>
public interface ITextMeasure
{
    /// <summary>The pen's advance after a codepoint, in units of the font size (a line height of 1).</summary>
    float Advance(int codepoint);
}
