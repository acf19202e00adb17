/*
 * Checks what the rewarded video draws: its moving parts, countdown, hint, progress bar and
 * pictures. A test loads and shows a video through AdFixture, steps to a moment, and reads the
 * overlay's scene objects by path. Renaming or moving an object under RewardedAd therefore breaks
 * these lookups.
 */
using System.Numerics;

namespace Cragrunner.Platform.Tests.Ads;

public class RewardedClipTests
{
    /// <summary>
    /// The names differ from one another, so a picture put on the wrong part shows up in the
    /// comparison.
    /// </summary>
    private static readonly AdArtwork Pictures = new("van-body", "van-wheel", "gem", "puff", "dune");

    /// <summary>
    /// One moment before the reward and two after it. At 1 s a countdown that starts from 5 has
    /// just under 4 seconds left once the three extra frames have run, and rounding up shows 4.
    /// </summary>
    public static TheoryData<float, string, string> Moments => new()
    {
        { 1f, "Reward in 4", "Watch to the end for your reward" },
        { 6f, "Reward earned!", "Reward earned! Close with × or Esc" },
        { 12f, "Reward earned!", "Reward earned! Close with × or Esc" },
    };

    [Theory]
    [MemberData(nameof(Moments))]
    public void TheClipPlaysOnWithTurningWheelsBeforeAndAfterTheReward(float seconds, string countdown, string hint)
    {
        using var ads = new AdFixture();
        RewardedVideo video = ads.LoadVideo();
        video.Show(_ => { });
        ads.StepSeconds(seconds);
        (Quaternion Rear, Quaternion Front, Vector2 Vehicle, float Shower) before = Pose();

        // Three more frames are enough for the wheels, vehicle and shower to move. In the 6 s and
        // 12 s rows this proves that the animation goes on after the reward is earned.
        ads.Step(3);

        (Quaternion Rear, Quaternion Front, Vector2 Vehicle, float Shower) after = Pose();
        Assert.NotEqual(before.Rear, after.Rear);
        Assert.NotEqual(before.Front, after.Front);
        Assert.NotEqual(before.Vehicle, after.Vehicle);
        Assert.NotEqual(before.Shower, after.Shower);
        Assert.Equal(countdown, Words("RewardedAd/Countdown/Words"));
        Assert.Equal(hint, Words("RewardedAd/Hint"));
        // The expected share includes the three extra frames and is capped at 1, so the rows after
        // the reward expect a full bar.
        Assert.Equal(Math.Min(1f, (seconds + (3 * EngineFixture.FrameTime)) / AdNetwork.Settings.ClipSeconds), Fill(), 0.02f);
    }

    [Fact]
    public void TheClipIsMadeOfTheCreativesPictures()
    {
        using var ads = new AdFixture();
        // The copy made by the with expression leaves the shared plain creative unchanged.
        AdNetwork.Creative = AdCreative.Plain with { Artwork = Pictures };
        RewardedVideo video = ads.LoadVideo();

        video.Show(_ => { });
        ads.Step();

        // The expected names follow the order of the paths, and the wheel picture appears twice
        // because both wheels share it.
        Assert.Equal(
            ["van-body", "van-wheel", "van-wheel", "gem", "puff", "dune"],
            new[] { "Vehicle/Body", "Vehicle/RearWheel", "Vehicle/FrontWheel", "Shower", "Cloud", "NearHill" }
                .Select(p => SceneObject.Find("RewardedAd/Clip/" + p)!.GetComponent<Image>()!.Sprite));
    }

    /// <summary>
    /// The values are all structs, so a pose taken earlier stays as it was while the clip moves on.
    /// </summary>
    private static (Quaternion, Quaternion, Vector2, float) Pose() => (
        Rect("RewardedAd/Clip/Vehicle/RearWheel").LocalRotation,
        Rect("RewardedAd/Clip/Vehicle/FrontWheel").LocalRotation,
        Rect("RewardedAd/Clip/Vehicle").AnchoredPosition,
        Rect("RewardedAd/Clip/Shower").AnchoredPosition.Y);

    private static UiRect Rect(string path) => SceneObject.Find(path)!.Rect!;

    private static string Words(string path) => SceneObject.Find(path)!.GetComponent<Text>()!.Value;

    private static float Fill() => SceneObject.Find("RewardedAd/Played/Fill")!.GetComponent<Image>()!.FillAmount;
}
