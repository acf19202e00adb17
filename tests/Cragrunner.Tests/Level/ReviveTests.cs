using System.Numerics;
using Cragrunner.Platform;
using Cragrunner.Tests.Vehicle;

namespace Cragrunner.Tests.Level;

public sealed class ReviveTests
{
    /// <summary>
    /// The way a run is lost, which decides the menu: water offers a revive, a time-out goes to the
    /// fail menu, and water in a bonus level opens the bonus menu.
    /// </summary>
    public enum Loss
    {
        Water,
        TimeOut,
        WaterInABonusLevel,
    }

    /// <summary>Drives a little way, scoring, then loses the vehicle in water; the offer opens 0.3 s later.</summary>
    private static GameHarness LoseTheVehicleInWater()
    {
        GameHarness game = LevelGame.Open(LevelRequest.Level(0, 0));
        game.Hold(LevelGame.Accel);
        game.StepSeconds(3.5f);
        game.Release(LevelGame.Accel);
        LevelGame.Touch("Sea");
        game.StepSeconds(0.4f);
        return game;
    }

    [Theory]
    [InlineData(Loss.Water, 1, 0)]
    [InlineData(Loss.TimeOut, 0, 1)]
    [InlineData(Loss.WaterInABonusLevel, 0, 0)]
    public void ARunLostWithTheVehicleOutsideABonusLevelIsOfferedARevive(Loss loss, int offers, int failMenus)
    {
        using GameHarness game = LevelGame.Open(loss == Loss.WaterInABonusLevel ? LevelRequest.BonusLevel(1) : LevelRequest.Level(0, 0));
        if (loss == Loss.TimeOut)
        {
            // The time-out is staged by hand, with its reason set before the call, instead of
            // playing the clock down.
            Constants.gameOverReason = 0;
            LevelGame.Vehicle.PlayerNotRevive();
        }
        else
        {
            LevelGame.Touch("Sea");
        }

        game.StepSeconds(0.4f);

        Assert.Equal((offers, failMenus), (OpenedMenu.Count("ReviveMenu"), OpenedMenu.Count("LevelFailMenu")));
        Assert.Equal(loss == Loss.WaterInABonusLevel ? 1 : 0, OpenedMenu.Count("BonusLevelMenu"));
        // Whichever menu opens, the world is frozen and the HUD hidden.
        Assert.Equal((0f, false), (Clock.Scale, game.Find("HudMenu").ActiveSelf));
    }

    [Fact]
    public void ARevivedRunKeepsTheScoreWithTheUpsideDownCheckArmedAndTheCameraOnTheNewVehicle()
    {
        using GameHarness game = LoseTheVehicleInWater();
        MyPlayerControl lost = LevelGame.Vehicle;
        Vector2 start = GameManager.Instance!.PlayerStart;
        float lostAt = LevelGame.ChassisAt.X;
        Assert.True(lostAt > start.X + 5f, "the vehicle did not get away from the start");
        (int score, int coins, double played) = (Constants.Score, Constants.Coins, Clock.SinceSceneLoad);
        Assert.True(coins > 0, $"the drive collected no coins, at {LevelGame.ChassisAt}");
        Constants.fail = false;

        // What the "ReviveMe" grant calls.
        lost.RevivePlayerNow();
        game.Step(2);

        Assert.NotSame(lost, LevelGame.Vehicle);
        Assert.True(lost.SceneObject.IsDestroyed);
        Assert.Single(SceneObject.FindAll<MyPlayerControl>());
        Assert.InRange(LevelGame.ChassisAt.X, lostAt - 8f, lostAt - 2.5f);
        Assert.Equal((score, coins), (Constants.Score, Constants.Coins));
        Assert.InRange(Clock.SinceSceneLoad - played, 0d, 0.1d);
        Assert.Equal((true, false, 1f, true), (Constants.fail, Constants.isGameOver, Clock.Scale, game.Find("HudMenu").ActiveSelf));
        Assert.Equal(0, OpenedMenu.Count("ReviveMenu"));

        // The camera takes the new vehicle.
        game.StepSeconds(1f);
        float revivedAt = LevelGame.ChassisAt.X;
        Assert.InRange(Camera.Main!.Transform.Position.X, revivedAt - 6f, revivedAt + 8f);

        // A second loss is offered a revive again.
        LevelGame.Touch("Sea");
        game.StepSeconds(0.4f);
        Assert.Equal((1, 0), (OpenedMenu.Count("ReviveMenu"), OpenedMenu.Count("LevelFailMenu")));
        game.AssertNoFailures();
    }

    public enum Lost
    {
        /// <summary>Driven some way, then lost in water there.</summary>
        AfterADrive,

        /// <summary>Driven through wheel-deep water into deep water just beyond it.</summary>
        InWaterAfterWading,

        /// <summary>Lost on the level's first frame, before it ever stood on its wheels.</summary>
        AtTheStart,
    }

    /// <summary>Where the shallow water (up to the wheels' hubs, under the chassis) begins and the deep water ends, on the level's first flat.</summary>
    private const float WaterFrom = 5f;
    private const float ShallowTo = 11f;
    private const float WaterTo = 14f;

    /// <summary>
    /// Every mode's first vehicle after a drive on its mode's first level, and a bike and a trolley bike (mode 2 drives
    /// trolleys); water and the start on the first mode's first level with its first vehicle.
    /// </summary>
    [Theory]
    [InlineData(Lost.AfterADrive, 0, 0)]
    [InlineData(Lost.AfterADrive, 0, 1)]
    [InlineData(Lost.AfterADrive, 1, 0)]
    [InlineData(Lost.AfterADrive, 2, 0)]
    [InlineData(Lost.AfterADrive, 2, 1)]
    [InlineData(Lost.AfterADrive, 3, 0)]
    [InlineData(Lost.InWaterAfterWading, 0, 0)]
    [InlineData(Lost.AtTheStart, 0, 0)]
    public void ARevivedVehicleStandsStillOnItsWheelsBackFromTheLossOnDryGroundWithTheTimeLeftKept(Lost how, int mode, int vehicle)
    {
        using GameHarness game = LevelGame.Open(LevelRequest.Level(mode, 0), () => Constants.CurrentCharacter = vehicle);
        LevelLayout layout = GameManager.Instance!.Layout!;
        float start = GameManager.Instance.PlayerStart.X;
        if (how == Lost.InWaterAfterWading)
        {
            Water(WaterFrom, ShallowTo, 0.4f);
            Water(ShallowTo, WaterTo, 3f);
        }

        if (how != Lost.AtTheStart)
        {
            game.Hold(LevelGame.Accel);
            if (how == Lost.AfterADrive)
            {
                game.StepSeconds(3.5f);
            }
            else
            {
                game.StepUntil(() => Constants.isGameOver, 10f, "the vehicle lost in the deep water");
            }

            game.Release(LevelGame.Accel);
        }

        float lostAt = LevelGame.ChassisAt.X;
        SceneObject? lostIn = how == Lost.InWaterAfterWading ? null : LevelGame.Touch("Sea");
        game.StepSeconds(0.4f);
        Assert.Equal(1, OpenedMenu.Count("ReviveMenu"));
        float timeLeft = Constants.LevelPlayTime;

        // The puddle that ended the run goes; the start must not meet it again.
        if (lostIn is not null)
        {
            Component.Destroy(lostIn);
        }

        // The offer and the video take a while with the world running; none of it comes off the time left.
        Clock.Scale = 1f;
        game.StepSeconds(1f);
        LevelGame.Vehicle.RevivePlayerNow();

        // Two frames hold at least one physics step, so the bodies stand where the revive put them.
        game.Step(2);
        Body chassis = LevelGame.Vehicle.GetComponent<Body>()!;
        SceneObject root = LevelGame.Vehicle.SceneObject.Parent!;
        (Body rearWheel, Body frontWheel) = (Wheel(root, "rearwheel"), Wheel(root, "frontwheel"));
        Assert.InRange(chassis.Velocity.Length(), 0f, 0.5f);
        Assert.InRange(Constants.LevelPlayTime, timeLeft - 0.05f, timeLeft);
        float x = chassis.Position.X;
        switch (how)
        {
            case Lost.AfterADrive:
                Assert.InRange(lostAt - x, StandingTrail.ReviveBack - 0.5f, StandingTrail.ReviveBack + 2f);
                break;
            case Lost.InWaterAfterWading:
                Assert.True(lostAt > ShallowTo - 2f, $"the vehicle was lost at {lostAt}, before the deep water");
                Assert.InRange(Tyre(frontWheel).Front, WaterFrom - StandingTrail.ReviveBack - 1f, WaterFrom - 1f);
                break;
            default:
                Assert.InRange(x, start - 1.5f, start + 1.5f);
                break;
        }

        // It drops the little it was lifted onto its springs (and on a slope it may then roll, as any vehicle would).
        game.StepUntil(() => OnTheGround(rearWheel) && OnTheGround(frontWheel), 2f, "the revived vehicle on its wheels");
        float roll = LevelGame.Vehicle.Transform.EulerAnglesWorld.Z;
        Assert.InRange(roll > 180f ? roll - 360f : roll, -StandingTrail.UprightWithin, StandingTrail.UprightWithin);
        Assert.False(Constants.isGameOver);
        game.AssertNoFailures();

        bool OnTheGround(Body wheel)
        {
            (Vector2 at, float radius, _) = Tyre(wheel);
            return GroundProbe.SurfaceAt(layout.Ground, at.X) is float ground && MathF.Abs(at.Y - radius - ground) < 0.1f;
        }
    }

    private static Body Wheel(SceneObject vehicle, string tag) =>
        DrivingSpawn.Tagged(vehicle, tag)?.GetComponent<Body>() ?? throw new Xunit.Sdk.XunitException($"the vehicle has no wheel tagged {tag}");

    /// <summary>A wheel's centre, its radius and the x of its tyre's front.</summary>
    private static (Vector2 At, float Radius, float Front) Tyre(Body wheel)
    {
        float radius = wheel.GetComponent<CircleShape>()!.Radius;
        return (wheel.Position, radius, wheel.Position.X + radius);
    }

    /// <summary>Still water tagged "Sea" standing on the level's first flat between two x, up to a height.</summary>
    private static void Water(float from, float to, float top)
    {
        var water = new SceneObject("Sea") { Tag = "Sea" };
        water.Transform.LocalPosition = new Vector3((from + to) / 2f, (top - 1f) / 2f, 0f);
        BoxShape shape = water.AddComponent<BoxShape>();
        (shape.Size, shape.IsTrigger) = (new Vector2(to - from, top + 1f), true);
        Scenes.Add(water);
    }

    [Fact]
    public void DecliningTheReviveOpensTheFailMenuOnceAndClosesTheOffer()
    {
        using GameHarness game = LoseTheVehicleInWater();
        Assert.Equal(1, OpenedMenu.Count("ReviveMenu"));

        // "No thanks", then the ads service's own end of the run when no video can be shown.
        LevelGame.Vehicle.LoadFailMenu();
        game.Step();
        // The offer closes as the fail menu opens, so the two are not up together.
        Assert.Equal((0, 1), (OpenedMenu.Count("ReviveMenu"), OpenedMenu.Count("LevelFailMenu")));
        Assert.Equal(0f, Clock.Scale);
        game.AssertNoFailures();
    }
}
