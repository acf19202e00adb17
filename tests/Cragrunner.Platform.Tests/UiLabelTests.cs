/*
 * Checks that text labels and fill images read back what was last written, and that clones carry
 * that state with them. A label takes either words through Value or a number with a suffix through
 * SetNumber, and both Value and Characters must show the latest write. The components sit on
 * objects that are not added to a scene, so no frame is stepped between write and read.
 */
namespace Cragrunner.Platform.Tests;

public sealed class UiLabelTests : IDisposable
{
    private readonly EngineFixture engine = new();

    public UiLabelTests() => engine.Start(() => { });

    public void Dispose() => engine.Dispose();

    [Theory]
    [InlineData(50, "%", "50%")]
    [InlineData(0, "", "0")]
    [InlineData(-12, " m", "-12 m")]
    [InlineData(int.MaxValue, "%", "2147483647%")]
    [InlineData(int.MinValue, " coins collected so far", "-2147483648 coins collected so far")]
    public void NumberWithSuffixReadsBackAsWritten(int number, string suffix, string shown)
    {
        Text label = new SceneObject("Percent", ui: true).AddComponent<Text>();

        label.SetNumber(number, suffix);

        // Characters is read before and after Value, so building the string for Value must not
        // disturb the characters. int.MinValue covers the longest number, 11 characters with its
        // sign, whose negation does not fit an int.
        Assert.Equal(shown, label.Characters.ToString());
        Assert.Equal(shown, label.Value);
        Assert.Equal(shown, label.Characters.ToString());
    }

    [Fact]
    public void LatestWriteWinsBetweenWordsAndNumbers()
    {
        Text label = new SceneObject("Timer", ui: true).AddComponent<Text>();

        label.Value = "Ready";
        label.SetNumber(3, "s");
        Assert.Equal("3s", label.Value);
        label.SetNumber(2, "s");
        Assert.Equal("2s", label.Characters.ToString());
        label.Value = "Go!";
        Assert.Equal("Go!", label.Characters.ToString());
        // The number and suffix repeat the last SetNumber call. A shortcut that skips unchanged
        // numbers must notice the words written in between, or the label would keep "Go!".
        label.SetNumber(2, "s");
        Assert.Equal("2s", label.Value);
    }

    [Fact]
    public void ClonedLabelShowsWhatTheTemplateShowed()
    {
        var template = new SceneObject("LoadingBar", ui: true);
        Text percent = template.AddComponent<Text>();
        percent.SetNumber(75, "%");

        Text shown = Component.Instantiate(template).GetComponent<Text>()!;

        Assert.Equal("75%", shown.Value);
        // Writing to the clone must leave the template alone, so the two cannot share their text.
        shown.SetNumber(80, "%");
        Assert.Equal("75%", percent.Value);
    }

    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(1f, 1f)]
    [InlineData(1.5f, 1f)]
    public void FillAmountStaysBetweenZeroAndOne(float set, float read)
    {
        Image bar = new SceneObject("BoostBar", ui: true).AddComponent<Image>();

        bar.FillAmount = set;

        Assert.Equal(read, bar.FillAmount);
    }

    [Fact]
    public void ClonedImageKeepsItsFill()
    {
        var template = new SceneObject("BoostBar", ui: true);
        template.AddComponent<Image>().FillAmount = 0.4f;

        SceneObject clone = Component.Instantiate(template);

        Assert.Equal(0.4f, clone.GetComponent<Image>()!.FillAmount);
        // A clone of a UI object must also keep a UiRect as its transform.
        Assert.IsType<UiRect>(clone.Transform);
    }
}
