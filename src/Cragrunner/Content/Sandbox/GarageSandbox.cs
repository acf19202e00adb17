using System.Globalization;
using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// A scene to look the vehicles over: every vehicle of the catalogue standing on flat ground, one shelf per mode
/// from mode 0 at the top, each named with its place, price and lock state.
/// </summary>
internal sealed class GarageSandbox : ISceneBuilder
{
    /// <summary>Metres between one shelf and the next.</summary>
    internal const float ShelfPitch = 4.6f;

    /// <summary>Metres between the vehicles on a shelf.</summary>
    internal const float Spacing = 6.4f;

    private const float CameraSize = 9.6f;

    public string Name => "sandbox: garage";

    public void Build()
    {
        Scenes.Add(StartupScene.StartUpObject());
        var view = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        Camera camera = view.AddComponent<Camera>();
        (camera.OrthographicSize, camera.Background) = (CameraSize, Palette.Sky);
        view.Transform.LocalPosition = new Vector3(0f, -1.5f * ShelfPitch + 1.2f, -10f);
        Scenes.Add(view);

        SceneObject labels = UiBuilder.Screen("Labels", ScreenOrder.Menu);
        Canvas canvas = labels.GetComponent<Canvas>()!;
        (canvas.Mode, canvas.Camera) = (CanvasMode.Camera, camera);
        for (int mode = 0; mode < VehicleFile.Modes; mode++)
        {
            float y = -mode * ShelfPitch;
            Scenes.Add(GarageShelf.Ground(mode, y));
            IReadOnlyList<VehicleSummary> vehicles = VehicleCatalogue.ForMode(mode);
            float first = -(vehicles.Count - 1) * Spacing / 2f;
            for (int i = 0; i < vehicles.Count; i++)
            {
                var at = new Vector2(first + (i * Spacing), y);
                SceneObject vehicle = Assets.Instantiate(vehicles[i].TemplatePath)!;
                vehicle.Transform.LocalPosition = new Vector3(at, 0f);
                Label(labels, vehicles[i], at - new Vector2(0f, 0.9f), view.Transform.LocalPosition);
            }
        }

        Scenes.Add(labels);
    }

    /// <summary>A caption under a vehicle: its name, then its mode and index, price and lock.</summary>
    private static void Label(SceneObject labels, VehicleSummary v, Vector2 world, Vector3 cameraAt)
    {
        float unitsPerMetre = Canvas.ReferenceHeight / (2f * CameraSize);
        Vector2 at = (world - new Vector2(cameraAt.X, cameraAt.Y)) * unitsPerMetre;
        string lockState = v.IsLocked ? "locked" : "open";
        string words = string.Create(CultureInfo.InvariantCulture, $"{v.Name}\n{v.Kind} {v.Mode}/{v.Index}  ·  {v.Price}$ {lockState}");
        Text caption = UiBuilder.Label("Name " + v.TemplatePath, labels, words, Anchors.Centre, at, new Vector2(236f, 46f));
        TextStyles.Caption.Apply(caption);
        caption.Alignment = TextAlign.MiddleCentre;
    }
}
