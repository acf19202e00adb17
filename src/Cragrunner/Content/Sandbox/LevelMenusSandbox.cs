using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// A scene to look over the in-level menus by hand: mode 0's first level with its vehicle, frozen once it has
/// settled, and a column of buttons (or the keys 1 to 6) opening each menu with a sample run: 7 coins, 2 flips,
/// 1100 points and two stars' worth of time left. Restarting from a menu comes back here.
/// </summary>
internal sealed class LevelMenusSandbox : ISceneBuilder
{
    public string Name => "sandbox: level menus";

    public void Build()
    {
        Scenes.Add(StartupScene.StartUpObject());
        var eye = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        Camera camera = eye.AddComponent<Camera>();
        camera.OrthographicSize = 7f;
        if (LevelCatalogue.Layout(0, 0) is { } layout)
        {
            camera.Background = layout.Theme.SkyTop;
            eye.Transform.Position = new Vector3(layout.Start.Position + new Vector2(6f, 2f), -10f);
            Assets.Instantiate(LevelCatalogue.PathOf(0, 0));
            if (Assets.Instantiate(VehicleTemplates.PathOf(0, 0)) is { } vehicle)
            {
                vehicle.Transform.Position = new Vector3(layout.Start.Position, 0f);
            }
        }

        Scenes.Add(eye);
        SceneObject screen = UiBuilder.Screen("Sandbox", ScreenOrder.Menu);
        LevelMenusSandboxControls controls = screen.AddComponent<LevelMenusSandboxControls>();
        TextStyles.Title.Apply(UiBuilder.Label("Title", screen, "Level menus", Anchors.TopCentre, new Vector2(0f, -20f), new Vector2(400f, 80f)));
        UiGrid column = UiGrid.Column(SandboxParts.FromTop(0f, 150f), SandboxParts.Pitch);
        for (int i = 0; i < LevelMenusSandboxControls.Choices.Length; i++)
        {
            UiParts.TextButton(LevelMenusSandboxControls.Choices[i].Name, screen, $"{i + 1}  {LevelMenusSandboxControls.Choices[i].Caption}", Anchors.Centre, column.At(i), new Vector2(340f, 54f), controls, nameof(LevelMenusSandboxControls.OpenMenu), i);
        }

        Scenes.Add(screen);
        var keys = new SceneObject(nameof(LevelKeys));
        keys.AddComponent<LevelKeys>();
        Scenes.Add(keys);
    }
}
