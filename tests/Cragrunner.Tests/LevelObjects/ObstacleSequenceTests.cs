using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner.Tests.LevelObjects;

public sealed class ObstacleSequenceTests
{
    /// <summary>Move duration and fade multiple, and the forward pass they make: the longer of the move and the fade's end.</summary>
    public static TheoryData<float, float, float> Passes => new()
    {
        { 1f, 0.25f, 1f },
        { 1f, 0.5f, 1f },
        { 1f, 1f, 2f },
        { 2f, 0.75f, 3f },
    };

    [Theory]
    [MemberData(nameof(Passes))]
    public void AHammersPassLastsTheLongerOfItsMoveAndItsFade(float speed, float timeMultiplier, float pass)
    {
        using GameHarness game = ObstacleStage.Open();
        Hammer hammer = ObstacleStage.Place(ObstacleTemplates.Hammer(new ObstaclePlacement(0f, 6f), h => (h.speed, h.timeMultiplier, h.y) = (speed, timeMultiplier, -2f)))
            .GetComponent<Hammer>()!;

        game.Step(2);

        Assert.Equal(pass, hammer.Running!.Duration, 4);
        game.AssertNoFailures();
    }

    [Fact]
    public void AHammerWaitsItsDelayThenStrikesFadingOutAndComesBackSolid()
    {
        using GameHarness game = ObstacleStage.Open();
        SceneObject root = ObstacleStage.Place(ObstacleTemplates.Hammer(new ObstaclePlacement(0f, 6f), h => (h.speed, h.timeMultiplier, h.timeDelay, h.y) = (1f, 0.5f, 0.5f, -2f)));
        SceneObject head = root.GetComponent<Hammer>()!.CubeTrans3!;
        SpriteRenderer picture = head.GetComponent<SpriteRenderer>()!;

        // The delay is counted in physics steps: the strike is called in the 25th (0.5 s), and its passes count from the next.
        game.StepPhysics(24);
        Assert.Null(root.GetComponent<Hammer>()!.Running);
        Assert.Equal(6f, head.Transform.Position.Y, 3);

        game.StepPhysics(51);
        Assert.InRange(head.Transform.Position.Y, 3.98f, 4.02f);
        Assert.InRange(picture.Material.Colour.A, 0f, 0.02f);
        Assert.Equal(1f, Material.Default.Colour.A);

        game.StepPhysics(50);
        Assert.InRange(head.Transform.Position.Y, 5.98f, 6.02f);
        Assert.InRange(picture.Material.Colour.A, 0.98f, 1f);
        game.AssertNoFailures();
    }

    [Fact]
    public void AFixedRotatorTurnsItsObstacleByItsDegreesAndBack()
    {
        using GameHarness game = ObstacleStage.Open();
        SceneObject root = ObstacleStage.Place(ObstacleTemplates.FixedRotator(new ObstaclePlacement(0f, 6f), ObstacleLook.Hammer, r => (r.speed, r.timeMultiplier, r.z) = (1f, 0.5f, 60)));
        SceneObject swung = root.GetComponent<FixedRotation>()!.CubeTrans3!;

        // With no delay the swing is built in the first frame and its passes count from the second.
        game.Step(61);
        Assert.InRange(ObstacleStage.Gap(swung.Transform.EulerAnglesWorld.Z, 60f), 0f, 1f);
        game.Step(60);
        Assert.InRange(ObstacleStage.Gap(swung.Transform.EulerAnglesWorld.Z, 0f), 0f, 1f);
        game.AssertNoFailures();
    }
}
