using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// Scene 2, the level: the camera that follows the vehicle, the HUD, and the level manager, which makes the chosen
/// level (backdrop, ground and all) and vehicle. The camera comes first, so the backdrop's layers move after it;
/// it draws the level's sky-and-cloud palette.
/// </summary>
internal sealed class LevelSceneBuilder : ISceneBuilder
{
    public string Name => "level";

    public void Build() => AddStage();

    /// <summary>
    /// The level scene's camera, HUD and level manager, its tables filled from content and then given to
    /// <paramref name="tune"/> before the manager comes alive and makes its level.
    /// </summary>
    internal static void AddStage(Action<GameManager>? tune = null)
    {
        var eye = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        Camera camera = eye.AddComponent<Camera>();
        camera.OrthographicSize = CameraFollow.RestSize;
        eye.AddComponent<LevelCamera>().View = camera;
        ColorChanger palette = eye.AddComponent<ColorChanger>();
        (palette.camera, palette.cloud) = (camera, LevelBackdrop.CloudMaterial);
        Scenes.Add(eye);

        if (Assets.Instantiate(HudMenuTemplate.Path) is { } hud)
        {
            hud.Tag = GameManager.HudTag;
        }

        var managerObject = new SceneObject("GameManager");
        GameManager manager = managerObject.AddComponent<GameManager>();
        LevelTables.Fill(manager);
        tune?.Invoke(manager);
        Scenes.Add(managerObject);
        GhostKeeper.Join();
        if (Autopilot.Wanted)
        {
            Autopilot.Join();
        }
    }
}
