/*
 * Checks the face colours UiPainter gives a button: hovered must stay close to the enabled face
 * and keep most of its chroma, and normal must return the face unchanged. Distance and Chroma
 * measure this on red, green and blue, leaving alpha out.
 */
using Cragrunner.Platform;

namespace Cragrunner.Desktop.Tests.Rendering;

public class ButtonFaceTests
{
    [Theory]
    [InlineData("#FF8C42")]
    [InlineData("#FFD23F")]
    [InlineData("#E8553D")]
    [InlineData("#4FD6E8")]
    public void APointerRestingOnAButtonKeepsItsFaceTheColourOfItsNeighboursAndFarFromDisabled(string hex)
    {
        Colour face = Colour.FromHex(hex);

        Colour hovered = UiPainter.FaceColour(face, ButtonState.Hovered);
        Colour disabled = UiPainter.FaceColour(face, ButtonState.Disabled);

        // The hover shift must be under a third of the gap to disabled: a shift of 0.1 needs a gap
        // above 0.3.
        Assert.True(Distance(hovered, face) * 3f < Distance(hovered, disabled), $"a hovered {hex} face looks nearer disabled than enabled");
        Assert.True(Chroma(hovered) >= 0.85f * Chroma(face), $"a hovered {hex} face loses its colour");
        Assert.Equal(face, UiPainter.FaceColour(face, ButtonState.Normal));
    }

    private static float Distance(Colour a, Colour b) =>
        MathF.Sqrt(((a.R - b.R) * (a.R - b.R)) + ((a.G - b.G) * (a.G - b.G)) + ((a.B - b.B) * (a.B - b.B)));

    private static float Chroma(Colour c) => MathF.Max(c.R, MathF.Max(c.G, c.B)) - MathF.Min(c.R, MathF.Min(c.G, c.B));
}
