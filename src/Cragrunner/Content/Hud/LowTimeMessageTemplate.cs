using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// "Prefabs/LowTimeMessage": a red "Hurry up!" banner under the clock that pulses for three seconds and goes, gone
/// before the last second runs out so it never sits over the level-end menu.
/// </summary>
internal static class LowTimeMessageTemplate
{
    internal const string Path = HudTopRow.LowTimeMessagePath;

    internal const float Lifetime = 3f;

    /// <summary>Over the HUD, under the loading screen and the messages.</summary>
    private const int Order = ScreenOrder.Menu + 2;

    private static readonly Vector2 BannerSize = new(380f, 72f);

    internal static SceneObject Build()
    {
        SceneObject root = UiBuilder.Screen("LowTimeMessage", Order);
        root.AddComponent<TimeToLive>().LifeTime = Lifetime;
        Image banner = UiBuilder.Picture("Banner", root, ArtKit.Panel, Palette.DeepRed, Anchors.TopCentre, new Vector2(0f, -128f), BannerSize);
        banner.RaycastTarget = false;
        Image face = UiBuilder.Picture("Face", banner.SceneObject, ArtKit.Panel, Palette.Red, Anchors.Centre, new Vector2(0f, 3f), BannerSize - new Vector2(10f, 10f));
        face.RaycastTarget = false;
        Text words = TextStyles.Heading.Apply(UiBuilder.Label("Words", banner.SceneObject, "Hurry up!", Anchors.Centre, new Vector2(0f, 3f), BannerSize - new Vector2(30f, 12f)));
        words.FontSize = 40f;
        UIScaling pulse = banner.SceneObject.AddComponent<UIScaling>();
        pulse.ScaleValue = new Vector3(1.12f, 1.12f, 1f);
        pulse.time = 0.25f;
        return root;
    }
}
