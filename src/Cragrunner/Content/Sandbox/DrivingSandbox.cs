using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// A scene to drive every vehicle by hand over a test course from "levels/sandbox/driving.json": slopes from 15° to
/// 40°, a jump, rough ground, a hurdle and water, played as a level (its ground, backdrop, camera, HUD and level
/// manager). Keys and the buttons under the HUD's top row switch vehicle, start again and move between sections; the
/// words over each sign name its section and its key.
/// </summary>
internal sealed class DrivingSandbox : ISceneBuilder
{
    internal const string CoursePath = "Levels/Sandbox/Driving";

    internal const string HudPath = "HudMenu";

    private static readonly Vector2 ButtonSize = new(170f, 48f);

    /// <summary>Where a sign's words stand over its foot, just above the board.</summary>
    private static readonly Vector2 SignWords = new(0f, 3.3f);

    public string Name => "sandbox: driving";

    public void Build()
    {
        Scenes.Add(StartupScene.StartUpObject());
        LevelReading reading = LevelReader.Read(ContentFolder.File(Path.Combine("levels", "sandbox", "driving.json")), 0, bonus: false);
        if (reading is not { IsAvailable: true, Layout: { } layout })
        {
            Log.Error($"the driving course is unavailable: {reading.ProblemText}");
            return;
        }

        Assets.Register(CoursePath, () => LevelTemplate.Build("Sandbox_Driving", layout));
        var course = DrivingCourse.From(layout);

        // The course sits past every mode's levels, so the level manager finds no shipped layout for whichever vehicle
        // is driven and the sandbox stands each one itself; the tutorial belongs to the player's first real level.
        int index = Enumerable.Range(0, LevelCatalogue.Modes).Max(LevelCatalogue.Count);
        (Constants.CurrentMode, Constants.CurrentCharacter, Constants.CurrentLevel, Constants.BonusLevel) = (0, 0, index, false);
        Constants.scenetoload = Scenes.Current;
        LevelSceneBuilder.AddStage(manager =>
        {
            manager.tutorialMenu = default;
            for (int mode = 0; mode < manager.Levels.Length; mode++)
            {
                manager.Levels[mode] = new GameManager.Object2DArray { Object = [.. Enumerable.Repeat(new TemplateRef(CoursePath), index + 1)] };
            }

            (manager.PlayerStart, manager.PlayerStartAngle) = (layout.Start.Position, layout.Start.Angle);
        });

        if (SceneObject.FindWithTag(GameManager.HudTag) is { } hud)
        {
            // A drive here has no time limit: the HUD's clock is put away.
            hud.GetComponent<Timer>()!.IsEnabled = false;
            hud.FindChild("Canvas/TimerPanel")?.SetActive(false);
        }

        Scenes.Add(Controls(course));
    }

    private static SceneObject Controls(DrivingCourse course)
    {
        SceneObject screen = UiBuilder.Screen("DrivingSandbox", ScreenOrder.Menu);
        DrivingControls controls = screen.AddComponent<DrivingControls>();
        controls.Course = course;
        (string Name, string Caption, string Operation)[] buttons =
        [
            ("PreviousVehicle", "< Vehicle (B)", nameof(DrivingControls.PreviousVehicle)),
            ("NextVehicle", "Vehicle > (N)", nameof(DrivingControls.NextVehicle)),
            ("Reset", "Reset (R)", nameof(DrivingControls.ResetRun)),
            ("PreviousSection", "< Section", nameof(DrivingControls.PreviousSection)),
            ("NextSection", "Section >", nameof(DrivingControls.NextSection)),
        ];
        SandboxParts.ButtonRow(screen, controls, UiGrid.Row(SandboxParts.FromTop(-2f * 186f, 144f), 186f), ButtonSize, buttons);

        controls.VehicleLabel = Line(screen, "Vehicle", 0f, 194f, 900f);
        controls.VehicleLabel.Alignment = TextAlign.MiddleCentre;
        controls.SpeedLabel = Line(screen, "Speed", -330f, 232f, 200f);
        controls.StateLabel = Line(screen, "State", 120f, 232f, 640f);
        controls.StateLabel.Colour = Palette.Gold;
        SignLabels(screen, course);
        return screen;
    }

    private static Text Line(SceneObject screen, string name, float x, float top, float width)
    {
        Text line = TextStyles.Body.Apply(UiBuilder.Label(name, screen, string.Empty, Anchors.Centre, SandboxParts.FromTop(x, top), new Vector2(width, 36f)));
        line.FontSize = 24f;
        return line;
    }

    /// <summary>Words over each section's sign: its key and its name.</summary>
    private static void SignLabels(SceneObject screen, DrivingCourse course)
    {
        SceneObject holder = UiBuilder.Stretched("Signs", screen);
        DrivingSignLabels signs = holder.AddComponent<DrivingSignLabels>();
        int count = course.Sections.Count - 1;
        signs.Boards = new Vector2[count];
        signs.Labels = new UiRect[count];
        for (int i = 0; i < count; i++)
        {
            DrivingSection section = course.Sections[i + 1];
            string caption = i < 9 ? $"{i + 1}  {section.Name}" : $"0  {section.Name}";
            Text words = TextStyles.Heading.Apply(UiBuilder.Label($"Sign{i + 1}", holder, caption, Anchors.BottomLeft, Vector2.Zero, new Vector2(150f, 56f)));
            words.FontSize = 26f;
            words.Fit = TextFit.Shrink;
            UiRect rect = words.SceneObject.Rect!;
            rect.Pivot = new Vector2(0.5f, 0.5f);
            float foot = section.FeatureX - DrivingCourse.SignLead;
            signs.Boards[i] = new Vector2(foot, course.GroundAt(foot)) + SignWords;
            signs.Labels[i] = rect;
        }
    }
}
