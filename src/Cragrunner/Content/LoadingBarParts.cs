/*
 * Lays out what the two loading screens share and hands the moving parts to a `SceneLoadProgress`.
 * `AddTo` adds the pieces from back to front (backdrop, title shadow before title, bar back before
 * bar), then stores the bar and percentage in the progress component it was given. `AddTruck`
 * supplies the picture when no vehicle is asked for.
 */
using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// The backdrop, title, picture, bar and percentage that the splash and the loading screen both show: the splash a
/// truck, the loading screen the vehicle about to be driven.
/// </summary>
internal static class LoadingBarParts
{
    /// <summary>
    /// Anchor for everything placed here, so offsets count from the middle of the screen, or of the
    /// truck for its parts.
    /// </summary>
    internal static readonly Vector2 Centre = new(0.5f, 0.5f);
    internal static readonly Vector2 BarSize = new(640f, 36f);

    internal static void AddTo(SceneObject screen, SceneLoadProgress progress, string title, string tagline, int titleSize, bool vehicleToDrive = false)
    {
        Backdrop.AddTo(screen);
        // The same words, size and box as the heading, 5 right and 5 down (185 against 190);
        // change both labels together.
        Text shadow = UiBuilder.Label("TitleShadow", screen, title, Centre, new Vector2(5f, 185f), new Vector2(900f, 140f));
        shadow.FontSize = titleSize;
        shadow.Bold = true;
        shadow.Colour = Palette.Shadow;
        Text heading = UiBuilder.Label("Title", screen, title, Centre, new Vector2(0f, 190f), new Vector2(900f, 140f));
        heading.FontSize = titleSize;
        heading.Bold = true;
        heading.Colour = Palette.BarFill;
        Text line = UiBuilder.Label("Tagline", screen, tagline, Centre, new Vector2(0f, 105f), new Vector2(900f, 50f));
        line.FontSize = 34;
        line.Colour = Palette.Ink;

        if (vehicleToDrive)
        {
            // Spans y from -85 to 45, leaving 17 above the bar, whose top edge is at -102.
            UiBuilder.Node("Vehicle", screen, Centre, new Vector2(0f, -20f), new Vector2(340f, 130f)).AddComponent<LoadingVehicle>();
        }
        else
        {
            AddTruck(screen);
        }

        UiBuilder.Picture("LoadingBarBack", screen, ArtKit.Bar, Palette.BarBack, Centre, new Vector2(0f, -120f), BarSize);
        Image bar = UiBuilder.Picture("LoadingBar", screen, ArtKit.Bar, Palette.BarFill, Centre, new Vector2(0f, -120f), BarSize);
        // Empty to agree with the "0%" label until progress is shown.
        bar.FillAmount = 0f;
        Text percent = UiBuilder.Label("LoadingText", screen, "0%", Centre, new Vector2(0f, -180f), new Vector2(200f, 50f));
        percent.Bold = true;
        progress.loadingBar = bar;
        progress.loadingText = percent;
    }

    private static void AddTruck(SceneObject screen)
    {
        SceneObject truck = UiBuilder.Node("Truck", screen, Centre, new Vector2(0f, 10f), new Vector2(240f, 120f));
        // The truck is only decoration, so none of its pictures takes pointer hits.
        UiBuilder.Picture("Body", truck, GameArt.TruckBody, Colour.White, Centre, new Vector2(0f, 12f), new Vector2(240f, 120f)).RaycastTarget = false;
        UiBuilder.Picture("RearWheel", truck, GameArt.Wheel, Colour.White, Centre, new Vector2(-72f, -40f), new Vector2(74f, 74f)).RaycastTarget = false;
        UiBuilder.Picture("FrontWheel", truck, GameArt.Wheel, Colour.White, Centre, new Vector2(76f, -40f), new Vector2(74f, 74f)).RaycastTarget = false;
    }
}
