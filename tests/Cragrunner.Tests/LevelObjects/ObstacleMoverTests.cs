/*
 * Checks the obstacles that shuttle along one axis: they wait, travel to a set coordinate and come
 * back. Make builds the mover named in a row, ObstacleStage puts it in a scene, and AssertAt
 * compares its position at three moments. The axis comes from the table and not from the type's
 * name, since Zmove is expected to move along x and XXmove along z.
 */
using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner.Tests.LevelObjects;

public sealed class ObstacleMoverTests
{
    /// <summary>
    /// Used on all three axes, so drift on a wrong axis shows. It also differs from the target of
    /// 3: a target read as an offset would end at 13 instead.
    /// </summary>
    private const float Start = 10f;

    /// <summary>Each mover: how it is made, the world axis it moves along (0 x, 1 y, 2 z) and its delay.</summary>
    public static TheoryData<string, int, float> Movers => new()
    {
        { nameof(Xmove), 0, 0.4f },
        { nameof(XXmove), 2, 0.4f },
        { nameof(Ymove), 1, 0.6f },
        { nameof(Zmove), 0, 0.6f },
        { nameof(baloonUpDownMover), 1, 0.4f },
    };

    [Theory]
    [MemberData(nameof(Movers))]
    public void AMoverWaitsItsDelayThenTravelsToItsDistanceAsACoordinateAndBackAlongItsOwnAxis(string mover, int axis, float delay)
    {
        using GameHarness game = ObstacleStage.Open();
        SceneObject o = ObstacleStage.Place(Make(mover, new ObstaclePlacement(new Vector3(Start, Start, Start))));
        // Seconds for one way, not units per second: the trip from 10 to 3 takes 2 s.
        const float speed = 2f;

        // Stops just short of the delay to catch an early start. With a delay of 0.4 the three
        // readings fall at 0.35, 2.4 and 4.4 s.
        game.StepSeconds(delay - 0.05f);
        AssertAt(o, axis, Start, "before its delay");

        // The extra 0.05 s makes up for the early reading, so this lands on the far end, where the
        // mover turns round.
        game.StepSeconds(speed + 0.05f);
        AssertAt(o, axis, 3f, "one way later");

        game.StepSeconds(speed);
        AssertAt(o, axis, Start, "back again");
        game.AssertNoFailures();
    }

    /// <summary>
    /// Leaves the template's own delay, duration and distance in place, which are the values the
    /// test expects. An unlisted name falls through to the balloon.
    /// </summary>
    private static SceneObject Make(string mover, ObstaclePlacement at) => mover switch
    {
        nameof(Xmove) => ObstacleTemplates.Mover<Xmove>(at, ObstacleLook.Bar),
        nameof(XXmove) => ObstacleTemplates.Mover<XXmove>(at, ObstacleLook.Bar),
        nameof(Ymove) => ObstacleTemplates.Mover<Ymove>(at, ObstacleLook.Bar),
        nameof(Zmove) => ObstacleTemplates.Mover<Zmove>(at, ObstacleLook.Bar),
        _ => ObstacleTemplates.Mover<baloonUpDownMover>(at, ObstacleLook.Balloon),
    };

    /// <summary>The mover's axis at the coordinate expected, the other two where they were placed.</summary>
    private static void AssertAt(SceneObject o, int axis, float expected, string when)
    {
        Vector3 p = o.Transform.Position;
        for (int i = 0; i < 3; i++)
        {
            float want = i == axis ? expected : Start;
            Assert.True(MathF.Abs(p[i] - want) < 0.02f, $"{when}: {o.Name} stands at {p}, axis {i} should be {want}");
        }
    }
}
