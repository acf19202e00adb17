using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// A flat course with one of each level object in a row, from "levels/sandbox/objects.json", played as a level: the
/// player's vehicle, the driving HUD and the following camera, so each object can be seen and driven against. Keys
/// and the buttons under the HUD's top row put a fresh vehicle before any stop, since the obstacles block the way.
/// </summary>
internal sealed class ObjectsSandbox : ISceneBuilder
{
    internal const string CoursePath = "Levels/Sandbox/Objects";

    private static readonly Vector2 ButtonSize = new(190f, 48f);

    public string Name => "sandbox: objects";

    public void Build()
    {
        Scenes.Add(StartupScene.StartUpObject());
        LevelReading reading = LevelReader.Read(ContentFolder.File(Path.Combine("levels", "sandbox", "objects.json")), 0, bonus: false);
        reading.WriteProblems();
        if (reading is not { IsAvailable: true, Layout: { } layout })
        {
            Log.Error($"the objects course is unavailable: {reading.ProblemText}");
            return;
        }

        Assets.Register(CoursePath, () => LevelTemplate.Build("Sandbox_Objects", layout));

        // The course sits one past mode 0's levels, so the level manager finds no shipped layout there and keeps the
        // course's own start; the tutorial belongs to the player's first real level. A restart comes back here.
        int index = LevelCatalogue.Count(0);
        (Constants.CurrentMode, Constants.CurrentLevel, Constants.BonusLevel) = (0, index, false);
        Constants.scenetoload = Scenes.Current;
        LevelSceneBuilder.AddStage(manager =>
        {
            manager.tutorialMenu = default;
            manager.Levels[0] = new GameManager.Object2DArray { Object = [.. Enumerable.Repeat(new TemplateRef(CoursePath), index + 1)] };
            (manager.PlayerStart, manager.PlayerStartAngle) = (layout.Start.Position, layout.Start.Angle);
        });
        LevelKeys.AddToScene();
        Scenes.Add(Controls(layout));
    }

    private static SceneObject Controls(LevelLayout layout)
    {
        SceneObject screen = UiBuilder.Screen("ObjectsSandbox", ScreenOrder.Menu);
        ObjectsCourseControls controls = screen.AddComponent<ObjectsCourseControls>();
        (controls.Stops, controls.Start) = (ObjectsCourseSections.From(layout), layout.Start.Position);
        (string Name, string Caption, string Operation)[] buttons =
        [
            ("PreviousStop", "< Stop (B)", nameof(ObjectsCourseControls.PreviousStop)),
            ("Start", "Start (Home)", nameof(ObjectsCourseControls.BackToStart)),
            ("NextStop", "Stop > (N)", nameof(ObjectsCourseControls.NextStop)),
        ];
        SandboxParts.ButtonRow(screen, controls, UiGrid.Row(SandboxParts.FromTop(-200f, 150f), 200f), ButtonSize, buttons);

        controls.StopLabel = TextStyles.Body.Apply(UiBuilder.Label("Stop", screen, string.Empty, Anchors.Centre, SandboxParts.FromTop(0f, 200f), new Vector2(900f, 36f)));
        controls.StopLabel.Alignment = TextAlign.MiddleCentre;
        controls.StopLabel.FontSize = 24f;
        return screen;
    }
}
