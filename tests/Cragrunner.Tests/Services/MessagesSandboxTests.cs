using Cragrunner.Platform;

namespace Cragrunner.Tests;

public class MessagesSandboxTests
{
    [Fact]
    public void TheSandboxOpensWithAPopupAToastAndTheCardSlidingIn()
    {
        using var game = new GameHarness(sandbox: "messages");
        game.StepSeconds(0.5f);

        Assert.True(InfoPopup.instance!.IsShowing);
        Assert.Equal("AD Not Available", game.Find("Message/Panel/Box/Label").GetComponent<Text>()!.Value);
        Assert.NotNull(game.Find("Sandbox/Card"));
        foreach (string button in new[] { "Popup", "Countdown", "ToastTop", "ToastBottom", "CardAgain" })
        {
            Assert.True(game.Find<Button>("Sandbox/" + button).HasPressEntries);
        }

        game.AssertNoFailures();
    }

    [Fact]
    public void AnUnknownSandboxIsRefusedWithTheNamesThereAre()
    {
        var e = Assert.Throws<ArgumentException>(() => CragrunnerGame.Boot(new RuntimeOptions(), "nowhere"));
        Assert.Contains("messages", e.Message);
    }
}
