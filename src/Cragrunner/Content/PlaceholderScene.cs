using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>A scene that shows only its name, standing in until its screens are built.</summary>
internal sealed class PlaceholderScene(string name, string caption) : ISceneBuilder
{
    public string Name => name;

    public void Build()
    {
        SceneObject screen = UiBuilder.Screen(caption, ScreenOrder.Menu);
        Backdrop.AddTo(screen);
        Text words = UiBuilder.Label("Caption", screen, caption, LoadingBarParts.Centre, new Vector2(0f, 60f), new Vector2(900f, 120f));
        words.FontSize = 88;
        words.Bold = true;
        Scenes.Add(screen);
    }
}
