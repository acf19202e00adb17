/*
 * Checks how long toasts live, where they sit and that they don't disturb each other. Each test
 * calls Toast.ShowMessage, steps a frame, and then looks up the resulting root object named
 * "Message" to inspect its children or watch for its destruction.
 */
using Cragrunner.Platform;

namespace Cragrunner.Tests;

public class ToastTests
{
    /// <summary>
    /// The last case casts 7, which is none of the named times used above it, and expects the
    /// three-second lifetime.
    /// </summary>
    [Theory]
    [InlineData(Toast.Time.halfSecond, 0.5f)]
    [InlineData(Toast.Time.oneSecond, 1f)]
    [InlineData(Toast.Time.twoSecond, 2f)]
    [InlineData(Toast.Time.threeSecond, 3f)]
    [InlineData((Toast.Time)7, 3f)]
    public void AToastStaysForItsLifetimeInRealTimeEvenWhilePaused(Toast.Time time, float seconds)
    {
        using var game = new GameHarness();
        game.StepUntil(() => Scenes.Current == 1, 5f, "the menu scene");
        // Set before the toast is shown, so its whole lifetime passes at scale 0; a lifetime
        // counted in scaled time would never run out.
        Clock.Scale = 0f;

        Toast.ShowMessage("Level Locked!", Toast.Position.bottom, time);
        game.Step();
        SceneObject toast = game.Find("Message");
        Assert.Equal("Level Locked!", toast.FindChild("Panel/Box/Label")!.GetComponent<Text>()!.Value);

        // For a 0.5 s toast this checks just after 0.45 s that it is alive, and just after 0.55 s
        // that it is gone.
        game.StepSeconds(seconds - 0.05f);
        Assert.False(toast.IsDestroyed);
        game.StepSeconds(0.1f);
        Assert.True(toast.IsDestroyed);
        game.AssertNoFailures();
    }

    [Theory]
    [InlineData(Toast.Position.top, 1f, -100f)]
    [InlineData(Toast.Position.bottom, 0f, 100f)]
    public void AToastSitsNearItsEdge(Toast.Position position, float anchorY, float offsetY)
    {
        using var game = new GameHarness();
        Toast.ShowMessage("Not Allowed", position, Toast.Time.halfSecond);
        game.Step();

        UiRect panel = game.Find("Message/Panel").Rect!;
        Assert.Equal(new System.Numerics.Vector2(0.5f, anchorY), panel.AnchorMin);
        // Equal anchors pin the panel to one point on the edge, and the offset moves it 100 units
        // inwards: down from the top, up from the bottom.
        Assert.Equal(panel.AnchorMin, panel.AnchorMax);
        Assert.Equal(new System.Numerics.Vector2(0.5f, offsetY), panel.AnchoredPosition);
    }

    [Fact]
    public void TwoToastsAtOnceBothShowAndEachGoesOnItsOwnTime()
    {
        using var game = new GameHarness();
        Toast.ShowMessage("Mode Locked", Toast.Position.bottom, Toast.Time.halfSecond);
        Toast.ShowMessage("AD Not Available", Toast.Position.bottom, Toast.Time.threeSecond);
        game.Step();

        List<SceneObject> toasts = Scenes.Roots.Where(r => r.Name == "Message").ToList();
        Assert.Equal(2, toasts.Count);
        // The roots are expected in the order shown, so index 1 is the later, longer toast.
        Assert.Equal("AD Not Available", toasts[1].FindChild("Panel/Box/Label")!.GetComponent<Text>()!.Value);

        game.StepSeconds(1f);
        Assert.True(toasts[0].IsDestroyed);
        Assert.False(toasts[1].IsDestroyed);
    }
}
