/*
 * Runs the messages sandbox, a scene that gathers the popup, toasts, sliding card and loading
 * screen, and checks it both as it opens and through its buttons. The harness boots straight into
 * it by name, and the cases step the game's clock to reach a moment when a message is up or gone.
 * The last case calls the boot directly, since an unknown name must fail there.
 */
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
        // Checks that each button has something attached to its press, without pressing it; what
        // the buttons do is covered by the next case.
        foreach (string button in new[] { "Popup", "Countdown", "ToastTop", "ToastBottom", "CardAgain", "Loading" })
        {
            Assert.True(game.Find<Button>("Sandbox/" + button).HasPressEntries);
        }

        game.AssertNoFailures();
    }

    [Fact]
    public void ItsButtonsShowWhatTheySay()
    {
        using var game = new GameHarness(sandbox: "messages");
        // The opening popup is still up after half a second but gone after four. Waiting it out
        // means that the popup seen after Countdown was opened by that button.
        game.StepSeconds(4f);
        Assert.False(InfoPopup.instance!.IsShowing);

        game.Press("Sandbox/ToastTop");
        UiRect toast = game.Find("Message/Panel").Rect!;
        // An anchor of 1 on the vertical axis is the top edge, which tells this toast from the
        // bottom one.
        Assert.Equal(1f, toast.AnchorMin.Y);
        Assert.Equal("Mode Unlock Successfully", game.Find("Message/Panel/Box/Label").GetComponent<Text>()!.Value);

        game.Press("Sandbox/Countdown");
        Assert.True(InfoPopup.instance.IsShowing);
        Assert.Equal(1f, InfoPopup.instance.countDownCanvasGrounp!.Alpha);

        // The first card is held before the press because its replacement has the same path; a
        // later lookup alone could not tell a new card from the old one.
        SceneObject firstCard = game.Find("Sandbox/Card");
        game.Press("Sandbox/CardAgain");
        Assert.True(firstCard.IsDestroyed);
        Assert.NotSame(firstCard, game.Find("Sandbox/Card"));

        game.Press("Sandbox/Loading");
        // The reference is taken while the loading screen is up, so the wait can watch that very
        // object go away. The name is shared with the button just pressed, hence the path from the
        // root.
        SceneObject loading = game.Find("/Loading");
        game.StepUntil(() => loading.IsDestroyed, 3.5f, "the loading screen's return to the sandbox");
        Assert.Equal(GameContent.Sandboxes["messages"], Scenes.Current);
        game.AssertNoFailures();
    }

    [Fact]
    public void AnUnknownSandboxIsRefusedWithTheNamesThereAre()
    {
        // The message has to list a valid name, "messages", so that a mistyped sandbox can be
        // corrected from the error alone.
        var e = Assert.Throws<ArgumentException>(() => CragrunnerGame.Boot(new RuntimeOptions(), "nowhere"));
        Assert.Contains("messages", e.Message);
    }
}
