using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>The sky, clouds and hills behind the splash, the loading screens and the menus.</summary>
internal static class Backdrop
{
    private static readonly Vector2 BottomCentre = new(0.5f, 0f);
    private static readonly Vector2 TopCentre = new(0.5f, 1f);

    internal static void AddTo(SceneObject screen)
    {
        SceneObject sky = UiBuilder.Stretched("Sky", screen);
        Image skyColour = sky.AddComponent<Image>();
        skyColour.Colour = Palette.Sky;

        // The sky catches the pointer, so nothing under a full screen (a loading screen over a menu) can be pressed.
        skyColour.RaycastTarget = true;

        Decor("CloudLeft", screen, GameArt.Cloud, Palette.Cloud, TopCentre, new Vector2(-430f, -110f), new Vector2(230f, 115f));
        Decor("CloudRight", screen, GameArt.Cloud, Palette.Cloud, TopCentre, new Vector2(400f, -170f), new Vector2(180f, 90f));
        // Wide enough to reach both edges of a 21:9 window (about 1707 canvas units).
        Decor("HillBack", screen, GameArt.Hill, Palette.HillFar, BottomCentre, new Vector2(-430f, -20f), new Vector2(1100f, 300f));
        Decor("HillFront", screen, GameArt.Hill, Palette.HillNear, BottomCentre, new Vector2(430f, -30f), new Vector2(1100f, 250f));
    }

    private static void Decor(string name, SceneObject screen, string sprite, Colour colour, Vector2 anchor, Vector2 position, Vector2 size) =>
        UiBuilder.Picture(name, screen, sprite, colour, anchor, position, size).RaycastTarget = false;
}
