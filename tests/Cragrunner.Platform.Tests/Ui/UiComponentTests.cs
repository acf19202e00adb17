/*
 * Checks the parts of pictures and labels that can be read without drawing: the filled portion,
 * aspect fitting, text alignment, font size and what survives cloning. The first three work on
 * bare components or a static method and compare computed numbers. The last two attach components
 * to UI objects, and the font size test also reads the warnings gathered by the engine fixture.
 */
using System.Drawing;
using System.Numerics;

namespace Cragrunner.Platform.Tests.Ui;

public sealed class UiComponentTests : IDisposable
{
    private readonly EngineFixture engine = new();

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// The part is given as fractions of the whole picture. Filling from the far end starts at 1 -
    /// 0.3 = 0.7 along the fill direction, and the other direction stays at full extent.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, false, 0f, 0f, 0.3f, 1f)]
    [InlineData(FillMethod.Horizontal, true, 0.7f, 0f, 0.3f, 1f)]
    [InlineData(FillMethod.Vertical, false, 0f, 0f, 1f, 0.3f)]
    [InlineData(FillMethod.Vertical, true, 0f, 0.7f, 1f, 0.3f)]
    public void FillShowsTheRightPartOfThePicture(FillMethod method, bool fromEnd, float x, float y, float w, float h)
    {
        var bar = new Image { FillMethod = method, FillFromEnd = fromEnd, FillAmount = 0.3f };

        RectangleF part = bar.FilledPart();

        Assert.Equal(x, part.X, 4);
        Assert.Equal(y, part.Y, 4);
        Assert.Equal(w, part.Width, 4);
        Assert.Equal(h, part.Height, 4);
    }

    /// <summary>
    /// Aspect is width over height. At 2, the 100-unit box keeps its width and halves its height,
    /// leaving (100 - 50) / 2 = 25 above and below. An aspect of 0 has no shape to preserve, so the
    /// box is returned whole.
    /// </summary>
    [Theory]
    [InlineData(2f, 0f, 25f, 100f, 50f)]
    [InlineData(0.5f, 25f, 0f, 50f, 100f)]
    [InlineData(0f, 0f, 0f, 100f, 100f)]
    public void PreservedAspectFitsTheSpriteInTheMiddle(float aspect, float x, float y, float w, float h)
    {
        RectangleF fitted = Image.Fit(new RectangleF(0f, 0f, 100f, 100f), aspect);

        Assert.Equal(new RectangleF(x, y, w, h), fitted);
    }

    /// <summary>
    /// The fractions run from left to right and from top to bottom, so Top is 0 and Bottom is 1.
    /// </summary>
    [Theory]
    [InlineData(TextAlign.TopLeft, 0f, 0f)]
    [InlineData(TextAlign.MiddleCentre, 0.5f, 0.5f)]
    [InlineData(TextAlign.BottomRight, 1f, 1f)]
    [InlineData(TextAlign.TopRight, 1f, 0f)]
    [InlineData(TextAlign.BottomLeft, 0f, 1f)]
    public void AlignmentPlacesTheTextBlock(TextAlign align, float x, float y)
    {
        var label = new Text { Alignment = align };

        Assert.Equal(new Vector2(x, y), label.AlignmentFractions);
    }

    /// <summary>
    /// The 32 read after the refused -4 is the starting size, which shows that a bad value leaves
    /// the old one in place. The object is named because the warning must say which label was at
    /// fault.
    /// </summary>
    [Fact]
    public void LabelsStartCentredAt32UnitsAndRefuseABadSizeByName()
    {
        Text label = new SceneObject("Timer", ui: true).AddComponent<Text>();
        Assert.Equal(TextAlign.MiddleCentre, label.Alignment);

        label.FontSize = -4f;

        Assert.Equal(32f, label.FontSize);
        Assert.Contains(engine.Warnings, w => w.Contains("Timer") && w.Contains("FontSize"));
    }

    /// <summary>
    /// Values are set on the template and read only from the copy. The size of 48 differs from the
    /// 32 a new label starts with, so a copy that fell back to its starting size would fail here.
    /// </summary>
    [Fact]
    public void ClonedPicturesAndLabelsKeepTheirLook()
    {
        var template = new SceneObject("Row", ui: true);
        template.SetActive(false);
        Image icon = template.AddComponent<Image>();
        icon.FillAmount = 0.25f;
        icon.RaycastTarget = false;
        icon.PreserveAspect = true;
        Text label = template.AddComponent<Text>();
        label.FontSize = 48f;
        label.Bold = true;
        template.AddComponent<CanvasGroup>().Alpha = 0.4f;

        SceneObject copy = Component.Instantiate(template);

        Assert.Equal(0.25f, copy.GetComponent<Image>()!.FillAmount);
        Assert.False(copy.GetComponent<Image>()!.RaycastTarget);
        Assert.True(copy.GetComponent<Image>()!.PreserveAspect);
        Assert.Equal(48f, copy.GetComponent<Text>()!.FontSize);
        Assert.True(copy.GetComponent<Text>()!.Bold);
        Assert.Equal(0.4f, copy.GetComponent<CanvasGroup>()!.Alpha);
    }
}
