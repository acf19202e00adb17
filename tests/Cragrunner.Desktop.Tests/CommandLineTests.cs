namespace Cragrunner.Desktop.Tests;

public sealed class CommandLineTests
{
    [Fact]
    public void WindowOptionsAreReadAndPlainDefaultsStand()
    {
        string shot = Path.Combine(Path.GetTempPath(), "shot.png");

        CommandLine line = CommandLine.Parse(["--size", "1920x1080", "--fullscreen", "--no-vsync", "--screenshot", shot, "--seconds", "2.5"]);
        CommandLine plain = CommandLine.Parse([]);

        Assert.Equal((1920, 1080, true, false, shot, 2.5f), (line.Width, line.Height, line.Fullscreen, line.VSync, line.Screenshot, line.Seconds));
        Assert.Equal((1280, 720, false, true, false), (plain.Width, plain.Height, plain.Fullscreen, plain.VSync, plain.Headless));
    }

    [Theory]
    [InlineData("--size", "--size 1280")]
    [InlineData("--size", "--size 100x100")]
    [InlineData("--size", "--size wide")]
    [InlineData("--screenshot", "--screenshot shot.jpg")]
    [InlineData("--screenshot", "--screenshot /no/such/folder/shot.png")]
    [InlineData("--screenshot", "--headless --screenshot shot.png")]
    [InlineData("--fullscreen", "--windowed --fullscreen")]
    [InlineData("--frames", "--frames 0")]
    [InlineData("--frames", "--frames 10 --seconds 2")]
    [InlineData("--seconds", "--seconds soon")]
    [InlineData("--seed", "--seed")]
    [InlineData("--sandbox", "--sandbox nowhere")]
    [InlineData("--colour", "--colour blue")]
    [InlineData("--report", "--report")]
    [InlineData("--report", "--report /no/such/folder/figures.json")]
    public void AMistakeNamesTheOption(string option, string arguments)
    {
        var error = Assert.Throws<CommandLineException>(() => CommandLine.Parse(arguments.Split(' ')));

        Assert.Contains(option, error.Message, StringComparison.Ordinal);
    }
}
