using System.Numerics;
using Cragrunner.Platform;
using Cragrunner.Tests.Level;

namespace Cragrunner.Tests.LevelObjects;

public sealed class SensorSwitchTests
{
    [Fact]
    public void AChainShowsAsTheChassisArrivesAndHidesWhollyAsItLeaves()
    {
        using GameHarness game = LevelGame.Open(LevelRequest.Level(0, 0));
        Vector2 at = SensorScene.Aloft;
        SceneObject chain = SensorScene.Add(SensorChain.Chain(new ChainSettings(at, 4, 0.5f, new Vector2(1f, 1f), new Vector2(6f, 0f), new Vector2(1f, 1f))));
        game.Step();
        List<Transform> parts = chain.GetComponent<chainenable>()!.chain;
        Assert.Equal(6, parts.Count);
        // Before the chassis comes, just the first two of the six parts are active; the later
        // check that all six are shows the other four were switched on.
        Assert.Equal([true, true, false, false, false, false], parts.Select(p => p.SceneObject.ActiveInHierarchy));

        SceneObject chassis = SensorScene.Toucher("bikebody", at);
        game.Step(2);
        Assert.All(parts, p => Assert.True(p.SceneObject.ActiveInHierarchy));

        chassis.Transform.Position = new Vector3(at + new Vector2(6f, 0f), 0f);
        game.Step(2);
        // Six metres along, the chain must still be showing; at twelve it must be hidden. Testing
        // both places catches a chain that hides too early as well as one that stays.
        Assert.True(chain.ActiveSelf);
        chassis.Transform.Position = new Vector3(at + new Vector2(12f, 0f), 0f);
        game.Step(2);

        Assert.False(chain.ActiveSelf);
        // The chain's own flag and the state of each part in the hierarchy are both checked, so no
        // part may be left visible on its own.
        Assert.All(parts, p => Assert.False(p.SceneObject.ActiveInHierarchy));
    }

    [Theory]
    [InlineData("foot", true)]
    [InlineData("Foot", false)]
    [InlineData("bikebody", false)]
    public void OnlyAFootSwitchesTheObstaclesOn(string tag, bool switched)
    {
        using GameHarness game = LevelGame.Open(LevelRequest.Level(0, 0));
        Vector2 at = SensorScene.Aloft;
        SceneObject obstacle = Obstacle(typeof(MyRotation), typeof(Xmove), typeof(Ymove));
        SensorScene.Add(SensorTemplates.FootSwitch(new FootSwitchSettings(at, new Vector2(1f, 0.5f), [obstacle])));
        game.Step();

        var toucher = new SceneObject(tag) { Tag = tag };
        toucher.Transform.LocalPosition = new Vector3(at, 0f);
        // The foot is a Trigger3D box, not the CircleShape ball that SensorScene.Toucher makes, so
        // it is built by hand here.
        toucher.AddComponent<Trigger3D>().Size = new Vector3(0.3f, 0.3f, 1f);
        Scenes.Add(toucher);
        game.Step(3);

        Assert.All(obstacle.Components, c => Assert.Equal(switched, c.IsEnabled));
    }

    /// <summary>
    /// The pairs come from the catalogues' counts, so a vehicle added there is tested with no
    /// change here.
    /// </summary>
    public static TheoryData<int, int> EveryVehicle()
    {
        var data = new TheoryData<int, int>();
        for (int mode = 0; mode < LevelCatalogue.Modes; mode++)
        {
            for (int vehicle = 0; vehicle < VehicleCatalogue.CountFor(mode); vehicle++)
            {
                data.Add(mode, vehicle);
            }
        }

        return data;
    }

    /// <summary>
    /// The plate lies on the ground as a level file places it, so every vehicle's foot, under a chassis or on a
    /// rider's peg, passes above the plate itself.
    /// </summary>
    [Theory]
    [MemberData(nameof(EveryVehicle))]
    public void EveryVehicleDrivingOverTheSwitchStartsEachObstacleItNamesSkippingWhatOneLacks(int mode, int vehicle)
    {
        using GameHarness game = LevelGame.Open(LevelRequest.Level(mode, 0), () => Constants.CurrentCharacter = vehicle);
        // The vehicle gets a second to settle first, because the ground height is worked out from
        // where its rear wheel rests.
        game.StepSeconds(1f);
        SceneObject wheel = SceneObject.FindWithTag("rearwheel")!;
        // The wheel's lowest point less 5 cm is taken as the ground. The plate's centre then goes
        // 10 cm above that, 5 cm above the bottom of the wheel.
        float ground = wheel.Transform.Position.Y - wheel.GetComponent<CircleShape>()!.Radius - 0.05f;
        // The plate's centre is 4 m ahead of the foot and the plate is 2 m wide, so the vehicle
        // has to drive about 3 m before the foot can reach it.
        float ahead = SceneObject.FindWithTag("foot")!.Transform.Position.X + 4f;
        SceneObject partial = Obstacle(typeof(Xmove));
        SceneObject none = Obstacle();
        SceneObject full = Obstacle(typeof(Ymove), typeof(MyRotation), typeof(Xmove));
        // The complete obstacle comes last on purpose: waiting for its motions shows the switch
        // got past the one with a single motion and the one with none.
        var plate = SensorTemplates.FootSwitch(new FootSwitchSettings(new Vector2(ahead, ground + 0.1f), new Vector2(2f, 0.3f), [partial, none, full]));
        SensorScene.Add(plate);

        game.Hold(LevelGame.Accel);
        game.StepUntil(() => full.Components.All(c => c.IsEnabled), 6f, $"vehicle {mode}/{vehicle}'s foot over the switch");

        Assert.True(partial.GetComponent<Xmove>()!.IsEnabled);
        Assert.Empty(none.Components);
        game.AssertNoFailures();
    }

    /// <summary>An obstacle carrying switched-off stand-ins for the given motions.</summary>
    private static SceneObject Obstacle(params Type[] motions)
    {
        var o = new SceneObject("Obstacle");
        foreach (Type motion in motions)
        {
            // The motion type is known only at run time, so the generic AddComponent is closed
            // over it by reflection. GetMethod looks it up by name alone and would throw if
            // SceneObject gained a second public overload.
            var c = (Component)typeof(SceneObject).GetMethod(nameof(SceneObject.AddComponent))!.MakeGenericMethod(motion).Invoke(o, null)!;
            c.IsEnabled = false;
        }

        // Thirty metres to the side keeps the obstacle clear of whatever the test places at Aloft,
        // so it can be reached through the switch's list and not by touch.
        o.Transform.LocalPosition = new Vector3(SensorScene.Aloft + new Vector2(30f, 0f), 0f);
        Scenes.Add(o);
        return o;
    }

    // Stand-ins under the obstacles' motion names, which the switch looks for by name.
#pragma warning disable IDE1006, CS8981 // the obstacles' own names
    private sealed class MyRotation : Component;

    private sealed class Xmove : Component;

    private sealed class Ymove : Component;
#pragma warning restore IDE1006, CS8981
}
