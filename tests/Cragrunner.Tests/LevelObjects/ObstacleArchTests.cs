/*
 * Checks an arch that turns when something enters its trigger. Balls dropped from above set it
 * off: the first must turn the arch and use up the trigger, and the second must change nothing.
 */
using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner.Tests.LevelObjects;

public sealed class ObstacleArchTests
{
    [Fact]
    public void AnArchStandsUntilSomethingEntersItsTriggerThenTurnsOnceAndStaysTurned()
    {
        using GameHarness game = ObstacleStage.Open();
        // A points value of 0.25 is a quarter revolution, 0.25 × 360 = 90 degrees, the roll
        // expected at the end.
        SceneObject gate = ObstacleStage.Place(ObstacleTemplates.Arch(
            new ObstaclePlacement(0f, 2f), new Vector2(-4f, -1f), new Vector2(1f, 2f), a => (a.points, a.time) = (0.25f, 0.5f)));
        SceneObject arch = gate.FindChild("Arch")!;

        // A second with nothing falling shows that the arch doesn't start by itself.
        game.StepSeconds(1f);
        Assert.Equal(0f, ObstacleStage.Gap(arch.Transform.EulerAnglesWorld.Z, 0f), 3);

        Drop("First", -4f);
        game.StepUntil(() => gate.FindChild("ArchTrigger") is null, 2f, "the trigger going");
        // Falls along the same path once the trigger is gone; a second turn would leave the arch
        // near 180 degrees.
        Drop("Second", -4f);
        game.StepSeconds(2f);

        Assert.InRange(ObstacleStage.Gap(arch.Transform.EulerAnglesWorld.Z, 90f), 0f, 0.5f);
        game.AssertNoFailures();
    }

    /// <summary>A small ball let fall from above the trigger; whatever it is, the trigger answers.</summary>
    private static void Drop(string name, float x)
    {
        var ball = new SceneObject(name);
        ball.Transform.LocalPosition = new Vector3(x, 3f, 0f);
        ball.AddComponent<Body>();
        ball.AddComponent<CircleShape>().Radius = 0.2f;
        Scenes.Add(ball);
    }
}
