namespace Cragrunner.Platform;

/// <summary>A look for labels (size, weight, colour, alignment and how they fit), so labels of one kind match.</summary>
public sealed record TextStyle(float FontSize, bool Bold, Colour Colour, TextAlign Alignment = TextAlign.MiddleCentre, TextFit Fit = TextFit.ShrinkThenEllipsis, float MinFontSize = 14f)
{
    /// <summary>Gives a label this look.</summary>
    public Text Apply(Text text)
    {
        text.FontSize = FontSize;
        text.MinFontSize = MinFontSize;
        text.Bold = Bold;
        text.Colour = Colour;
        text.Alignment = Alignment;
        text.Fit = Fit;
        return text;
    }
}
