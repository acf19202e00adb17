/*
 * Checks what a collectible does when vehicle parts touch it: the score and its label, the boost
 * button and meter, the flare, and whether the pickup goes or stays. Pickups are placed at
 * SensorScene.Aloft, far above the level, and tagged balls play the vehicle's parts. A step runs
 * after the pickup is added and before the balls arrive.
 */
using System.Numerics;
using Cragrunner.Platform;
using Cragrunner.Tests.Level;

namespace Cragrunner.Tests.LevelObjects;

public sealed class SensorCollectibleTests
{
    [Theory]
    [InlineData(CollectibleKind.Star, 35, "35", false, 0)]
    [InlineData(CollectibleKind.Diamond, 30, "30", true, 1)]
    [InlineData(CollectibleKind.Boost, 0, "$0", true, 1)]
    public void TwoWheelsInOneFramePayOnce(CollectibleKind kind, int points, string label, bool gone, int flares)
    {
        using GameHarness game = LevelGame.Open(LevelRequest.Level(0, 0));
        SceneObject boostButton = game.Find("HudMenu/Canvas/BoostButton");
        Image meter = game.Find<Image>("HudMenu/Canvas/BoostButton/slider");
        // Hiding the button and setting the meter to 0.2 gives a known start, so a boost's full
        // meter and shown button stand out, and other kinds can be seen to leave both alone.
        boostButton.SetActive(false);
        meter.FillAmount = 0.2f;
        Vector2 at = SensorScene.Aloft;
        SceneObject pickup = SensorScene.Add(SensorTemplates.Collectible(new CollectibleSettings(at, kind)));
        game.Step();

        // The balls have radius 0.4 and sit 0.3 either side, so both cover the pickup's centre.
        // Both are added before the next step; paying twice would give 70 for the star or 60 for
        // the diamond.
        SensorScene.Toucher("FrontWheel", at + new Vector2(0.3f, 0f));
        SensorScene.Toucher("BackWheel", at - new Vector2(0.3f, 0f));
        game.Step(2);

        Assert.Equal((points, gone, flares), (Constants.Score, pickup.IsDestroyed, SensorScene.Effects("IceFlare")));
        Assert.Equal(label, ScoreShown());
        bool boost = kind == CollectibleKind.Boost;
        Assert.Equal((boost, boost ? 1f : 0.2f), (boostButton.ActiveSelf, meter.FillAmount));
        game.AssertNoFailures();
    }

    [Fact]
    public void AStarRisesThreeMetresOverItsTimeAndStays()
    {
        using GameHarness game = LevelGame.Open(LevelRequest.Level(0, 0));
        Vector2 at = SensorScene.Aloft;
        SceneObject star = SensorScene.Add(SensorTemplates.Collectible(new CollectibleSettings(at, CollectibleKind.Star)));
        game.Step();
        SensorScene.Toucher("bikebody", at);
        game.Step(2);
        bool chimed = star.GetComponent<AudioSource>()!.IsPlaying;

        game.StepSeconds(1f);
        float halfway = star.Transform.Position.Y - at.Y;
        game.StepSeconds(1.2f);

        // About half of the 3 m rise is expected after a second, hence a band around 1.5. The
        // later 1.2 s carries it past the end of the rise, where the height must be exact to three
        // decimals.
        Assert.InRange(halfway, 1.2f, 1.8f);
        Assert.Equal(at.Y + 3f, star.Transform.Position.Y, 3);
        Assert.False(star.IsDestroyed);
        Assert.True(chimed);
    }

    private static string ScoreShown() => SceneObject.FindWithTag("ScoreText")!.GetComponent<Text>()!.Value;
}
