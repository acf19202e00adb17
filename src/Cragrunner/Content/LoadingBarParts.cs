using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>The title, bar and percentage that the splash and the loading screen both show.</summary>
internal static class LoadingBarParts
{
    internal static readonly Vector2 Centre = new(0.5f, 0.5f);
    internal static readonly Vector2 BarSize = new(640f, 36f);

    internal static void AddTo(SceneObject screen, SceneLoadProgress progress, string title)
    {
        UiParts.Picture("Background", screen, "panel", Palette.Sky, Centre, Vector2.Zero, new Vector2(1280f, 720f));
        UiParts.Label("Title", screen, title, Centre, new Vector2(0f, 120f), new Vector2(900f, 120f));
        UiParts.Picture("LoadingBarBack", screen, "bar", Palette.BarBack, Centre, new Vector2(0f, -120f), BarSize);
        Image bar = UiParts.Picture("LoadingBar", screen, "bar", Palette.BarFill, Centre, new Vector2(0f, -120f), BarSize);
        bar.FillAmount = 0f;
        Text percent = UiParts.Label("LoadingText", screen, "0%", Centre, new Vector2(0f, -180f), new Vector2(200f, 50f));
        progress.loadingBar = bar;
        progress.loadingText = percent;
    }
}
