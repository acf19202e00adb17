/*
 * Checks that a moving obstacle shoves a parked truck along instead of sliding through it. The
 * truck settles first, and the wall is then placed relative to where it came to rest.
 */
using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner.Tests.LevelObjects;

public sealed class ObstaclePushTests
{
    [Fact]
    public void AMovingObstaclePushesAParkedVehicleAheadOfItInsteadOfPassingThrough()
    {
        using GameHarness game = ObstacleStage.Open();
        SceneObject truck = Assets.Instantiate("Vehicles/0/0")!;
        Body chassis = truck.FindChild("Chassis")!.GetComponent<Body>()!;
        game.StepSeconds(1.5f);
        float parked = chassis.Position.X;

        // Distance is a coordinate, so the wall goes from parked − 5 to parked + 4, nine units in
        // 3 s.
        SceneObject wall = ObstacleStage.Place(ObstacleTemplates.Mover<Xmove>(
            new ObstaclePlacement(parked - 5f, 1f), ObstacleLook.Cylinder, m => (m.Speed, m.Distance) = (3f, parked + 4f)));
        // The mover's 0.4 s delay plus 3 s of travel, so the reading comes at the far end before
        // the way back.
        game.StepSeconds(3.4f);

        float front = wall.Transform.Position.X + 0.5f;
        Assert.True(chassis.Position.X > parked + 3f, $"the truck only went from {parked} to {chassis.Position.X}");
        Assert.True(chassis.Position.X > front, $"the truck at {chassis.Position.X} is behind the obstacle's front at {front}");
        game.AssertNoFailures();
    }
}
