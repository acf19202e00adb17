using Cragrunner.Platform;

namespace Cragrunner.Tests.Level;

/// <summary>
/// One run of a level with moving obstacles on the driving line, played with the same input in each physics step at
/// several frame rates, steady and jittered: it ends in the same place, to the bit, with the same coins and outcome.
/// </summary>
public sealed class FrameRateRunTests
{
    /// <summary>Flat ground, coins, a boost pickup, a rising bar, a spinning ring over the line, a rise and a rocking bar that the truck drives into.</summary>
    private const string MovingLine = """
        {
          "name": "Moving Line",
          "start": { "x": 0 },
          "goal": { "x": 400 },
          "terrain": [ { "from": { "x": -30, "y": 0 }, "segments": [
            { "kind": "flat", "length": 60 }, { "kind": "hill", "length": 30, "height": 3 }, { "kind": "flat", "length": 400 } ] } ],
          "objects": [
            { "kind": "coins", "x": 8, "count": 6, "spacing": 1.6 },
            { "kind": "boost", "x": 20 },
            { "kind": "mover", "component": "Ymove", "x": 34, "above": -0.4, "distance": 0.6, "speed": 1.5, "look": "bar" },
            { "kind": "spinner", "component": "RingMove", "x": 52, "above": 3.4, "speed": 90 },
            { "kind": "rotator", "component": "PingPongRotation", "x": 100, "above": 1.5, "points": 0.5, "time": 2 },
            { "kind": "coins", "x": 64, "count": 8, "spacing": 2.2 }
          ]
        }
        """;

    /// <summary>The script, in physics steps from the level's first frame: what is held from each step on.</summary>
    private static readonly (long Step, string[] Held)[] Script =
    [
        (0, ["AccelButton"]),
        (90, ["AccelButton", "LeanBackButton"]),
        (110, ["AccelButton"]),
        (160, ["AccelButton", "BoostButton"]),
        (200, ["AccelButton"]),
        (330, ["AccelButton", "LeanForwardButton"]),
        (345, ["AccelButton"]),
        (520, ["AccelButton", "LeanBackButton"]),
        (540, ["AccelButton"]),
    ];

    private const long RunSteps = 900;

    public static TheoryData<string, int, int> Timings => new()
    {
        { "steady", 30, 0 },
        { "steady", 60, 0 },
        { "steady", 144, 0 },
        { "jittered", 60, 1 },
        { "jittered", 60, 2 },
    };

    [Theory]
    [MemberData(nameof(Timings))]
    public void TheSameInputEndsTheRunTheSameAtAnyFrameRate(string how, int framesPerSecond, int seed)
    {
        (float X, float Y, float Angle, int Coins, string Outcome) reference = Run("steady", 60, 0);

        var run = Run(how, framesPerSecond, seed);

        Assert.True(reference == run, $"{how} at {framesPerSecond} frames a second ended at {run}, at 60 steady {reference}");
        Assert.True(reference.Coins > 6 && reference.X > 80f, $"the drive did not get along the line: {reference}");
    }

    private static (float X, float Y, float Angle, int Coins, string Outcome) Run(string how, int framesPerSecond, int seed)
    {
        using var content = new ContentCopy();
        File.WriteAllText(content.File("levels", "mode0", "00.json"), MovingLine);
        using var game = new GameHarness(level: LevelRequest.Level(0, 0));
        game.StepUntil(() => Scenes.Current == GameContent.LevelScene, 5f, "the level scene");
        var random = new Random(seed);
        float frame = 1f / framesPerSecond;
        Func<float> next = how == "jittered" ? () => frame * (0.7f + (0.6f * (float)random.NextDouble())) : () => frame;
        long first = Clock.PhysicsSteps;
        var fingers = new Dictionary<string, int>();
        int lastFinger = 0;

        foreach ((long step, string[] held) in Script)
        {
            game.StepFramesUntilPhysicsStep(first + step, next);
            foreach (string button in fingers.Keys.Except(held).ToList())
            {
                game.Input.EndTouch(fingers[button]);
                fingers.Remove(button);
            }

            foreach (string button in held.Where(b => !fingers.ContainsKey(b)))
            {
                fingers[button] = ++lastFinger;
                game.Input.Touch(fingers[button], GameHarness.PressPoint(game.Find(Drive.Hud + button)) ?? throw new Xunit.Sdk.XunitException($"{button} cannot be pressed"));
            }
        }

        game.StepFramesUntilPhysicsStep(first + RunSteps, next);
        Body chassis = LevelGame.Vehicle.GetComponent<Body>()!;
        string outcome = Constants.isParkingComplete ? "cleared" : Constants.isGameOver ? $"failed ({Constants.gameOverReason})" : "driving";
        game.AssertNoFailures();
        return (chassis.Position.X, chassis.Position.Y, chassis.Angle, Constants.Coins, outcome);
    }
}
