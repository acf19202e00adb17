using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// A scene to look over a level by hand: mode 0's first level under a camera that the arrow keys pan (Shift for
/// speed, - and = to zoom, Home and End for the start and the goal), with 1 to 4 for the modes' levels and B for the
/// bonus levels in turn.
/// </summary>
internal sealed class LevelSandbox : ISceneBuilder
{
    public string Name => "sandbox: level";

    public void Build()
    {
        Scenes.Add(StartupScene.StartUpObject());
        var eye = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        Camera camera = eye.AddComponent<Camera>();
        camera.OrthographicSize = 9f;
        LevelSandboxControls controls = eye.AddComponent<LevelSandboxControls>();
        controls.Camera = camera;

        SceneObject screen = UiBuilder.Screen("SandboxHud", ScreenOrder.Menu);
        controls.Caption = TextStyles.Heading.Apply(UiBuilder.Label("Level", screen, string.Empty, Anchors.TopCentre, new Vector2(0f, -36f), new Vector2(1100f, 50f)));
        Text help = TextStyles.Caption.Apply(UiBuilder.Label("Keys", screen, "Arrows pan  •  Shift faster  •  - / = zoom  •  Home / End start and goal  •  1-4 modes  •  B bonus", Anchors.BottomCentre, new Vector2(0f, 28f), new Vector2(1200f, 36f)));
        help.Alignment = TextAlign.MiddleCentre;
        Scenes.Add(eye);
        Scenes.Add(screen);
    }
}
