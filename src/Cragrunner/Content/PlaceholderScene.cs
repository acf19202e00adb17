using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>A scene that shows only its name, standing in until its screens are built.</summary>
internal sealed class PlaceholderScene(string name, string caption) : ISceneBuilder
{
    public string Name => name;

    public void Build()
    {
        SceneObject screen = UiParts.Screen(caption, ScreenOrder.Menu);
        UiParts.Picture("Background", screen, "panel", Palette.Sky, LoadingBarParts.Centre, Vector2.Zero, new Vector2(1280f, 720f));
        UiParts.Label("Caption", screen, caption, LoadingBarParts.Centre, Vector2.Zero, new Vector2(900f, 120f));
        Scenes.Add(screen);
    }
}
