using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// A flat course with one of each level object in a row, from "levels/sandbox/objects.json", played as a level: the
/// player's vehicle, the driving HUD and the following camera, so each object can be seen and driven against.
/// </summary>
internal sealed class ObjectsSandbox : ISceneBuilder
{
    internal const string CoursePath = "Levels/Sandbox/Objects";

    public string Name => "sandbox: objects";

    public void Build()
    {
        Scenes.Add(StartupScene.StartUpObject());
        LevelReading reading = LevelReader.Read(ContentFolder.File(Path.Combine("levels", "sandbox", "objects.json")), 0, bonus: false);
        if (reading is not { IsAvailable: true, Layout: { } layout })
        {
            Log.Error($"the objects course is unavailable: {reading.ProblemText}");
            return;
        }

        Assets.Register(CoursePath, () => LevelTemplate.Build("Sandbox_Objects", layout));

        // The course sits one past mode 0's levels, so the level manager finds no shipped layout there and keeps the
        // course's own start; the tutorial belongs to the player's first real level.
        int index = LevelCatalogue.Count(0);
        (Constants.CurrentMode, Constants.CurrentLevel, Constants.BonusLevel) = (0, index, false);
        PlayerPrefsManager.SetCanShowTutorial(false);
        LevelSceneBuilder.AddStage(manager =>
        {
            manager.Levels[0] = new GameManager.Object2DArray { Object = [.. Enumerable.Repeat(new TemplateRef(CoursePath), index + 1)] };
            (manager.PlayerStart, manager.PlayerStartAngle) = (layout.Start.Position, layout.Start.Angle);
        });
    }
}
