using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// Behind every menu screen: the game's sky, clouds and hills, with a truck cresting the far hill and a bike on
/// the near one, both heading right. It catches the pointer, so nothing below it can be pressed.
/// </summary>
internal static class MenuSceneBackdrop
{
    internal const string Name = "MenuBackdrop";

    internal static SceneObject Build()
    {
        SceneObject screen = UiBuilder.Screen(Name, MenuLayers.Backdrop);
        Backdrop.AddTo(screen);
        Vehicle(screen, "Truck", GameArt.Truck, new Vector2(-350f, 126f), new Vector2(250f, 150f), 6f);
        Vehicle(screen, "Bike", GameArt.Bike, new Vector2(370f, 84f), new Vector2(200f, 140f), -8f);
        return screen;
    }

    private static void Vehicle(SceneObject screen, string name, string sprite, Vector2 position, Vector2 size, float tilt)
    {
        Image picture = UiBuilder.Picture(name, screen, sprite, Colour.White, Anchors.BottomCentre, position, size);
        picture.RaycastTarget = false;
        picture.PreserveAspect = true;
        picture.SceneObject.Rect!.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, tilt * MathF.PI / 180f);
    }
}
