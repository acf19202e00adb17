using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// A scene to drive every vehicle by hand over a test course: slopes from 15° to 40°, a jump, rough ground, a
/// hurdle and water, under a camera that follows the chassis. The HUD drives the vehicle when the content has one;
/// the buttons under its top row switch vehicle, start again and move between sections.
/// </summary>
internal sealed class DrivingSandbox : ISceneBuilder
{
    internal const string HudPath = "HudMenu";
    internal const string HudTemplate = "Menu/HudMenu";

    private static readonly Vector2 ButtonSize = new(170f, 48f);

    public string Name => "sandbox: driving";

    public void Build()
    {
        Scenes.Add(StartupScene.StartUpObject());
        DrivingCourse course = DrivingCourse.Build();
        SceneObject screen = UiBuilder.Screen("DrivingSandbox", ScreenOrder.Menu);
        DrivingControls controls = screen.AddComponent<DrivingControls>();
        controls.Course = course;

        var world = new List<SceneObject>();
        DrivingParallax[] layers = DrivingBackdrop.AddTo(world);
        world.Add(DrivingGround.Ground(course));
        world.Add(DrivingGround.Hurdle(course, controls));
        world.Add(DrivingGround.Water(course, controls));
        world.Add(DrivingGround.Flag(course));
        for (int i = 1; i < course.Sections.Count; i++)
        {
            world.Add(DrivingGround.Sign(course.Sections[i], i));
        }

        var eye = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        Camera camera = eye.AddComponent<Camera>();
        camera.OrthographicSize = 7f;
        camera.Background = Palette.Sky;
        controls.Follow = eye.AddComponent<DrivingCamera>();
        controls.Follow.Layers = layers;
        controls.Follow.Signs = SignLabels(screen, course, camera);
        world.Add(eye);
        foreach (SceneObject o in world)
        {
            Scenes.Add(o);
        }

        Buttons(screen, controls);
        Labels(screen, controls);
        Scenes.Add(screen);
        if (Assets.Exists(HudTemplate) && Assets.Instantiate(HudTemplate) is { } hud)
        {
            // A drive here has no time limit: the HUD's clock is put away.
            hud.GetComponent<Timer>()!.IsEnabled = false;
            hud.FindChild("Canvas/TimerPanel")?.SetActive(false);
        }

        if (Autopilot.Wanted)
        {
            Autopilot.Join(GroundSamples.Of([course.Surface]));
        }
    }

    private static void Buttons(SceneObject screen, DrivingControls controls)
    {
        (string Name, string Caption, string Operation)[] buttons =
        [
            ("PreviousVehicle", "< Vehicle (B)", nameof(DrivingControls.PreviousVehicle)),
            ("NextVehicle", "Vehicle > (N)", nameof(DrivingControls.NextVehicle)),
            ("Reset", "Reset (R)", nameof(DrivingControls.ResetRun)),
            ("PreviousSection", "< Section", nameof(DrivingControls.PreviousSection)),
            ("NextSection", "Section >", nameof(DrivingControls.NextSection)),
        ];
        SandboxParts.ButtonRow(screen, controls, UiGrid.Row(SandboxParts.FromTop(-2f * 186f, 144f), 186f), ButtonSize, buttons);
    }

    private static void Labels(SceneObject screen, DrivingControls controls)
    {
        controls.VehicleLabel = Line(screen, "Vehicle", 0f, 194f, 900f);
        controls.VehicleLabel.Alignment = TextAlign.MiddleCentre;
        controls.SpeedLabel = Line(screen, "Speed", -330f, 232f, 200f);
        controls.StateLabel = Line(screen, "State", 120f, 232f, 640f);
        controls.StateLabel.Colour = Palette.Gold;
    }

    private static Text Line(SceneObject screen, string name, float x, float top, float width)
    {
        Text line = TextStyles.Body.Apply(UiBuilder.Label(name, screen, string.Empty, Anchors.Centre, SandboxParts.FromTop(x, top), new Vector2(width, 36f)));
        line.FontSize = 24f;
        return line;
    }

    private static DrivingSignLabels SignLabels(SceneObject screen, DrivingCourse course, Camera camera)
    {
        SceneObject holder = UiBuilder.Stretched("Signs", screen);
        DrivingSignLabels signs = holder.AddComponent<DrivingSignLabels>();
        int count = course.Sections.Count - 1;
        signs.Boards = new Vector2[count];
        signs.Labels = new UiRect[count];
        signs.View = camera;
        for (int i = 0; i < count; i++)
        {
            DrivingSection section = course.Sections[i + 1];
            string caption = i < 9 ? $"{i + 1}  {section.Name}" : $"0  {section.Name}";
            Text words = TextStyles.Heading.Apply(UiBuilder.Label($"Sign{i + 1}", holder, caption, Anchors.BottomLeft, Vector2.Zero, new Vector2(150f, 56f)));
            words.FontSize = 26f;
            words.Fit = TextFit.Shrink;
            UiRect rect = words.SceneObject.Rect!;
            rect.Pivot = new Vector2(0.5f, 0.5f);
            signs.Boards[i] = DrivingGround.SignBoard(section);
            signs.Labels[i] = rect;
        }

        return signs;
    }
}
