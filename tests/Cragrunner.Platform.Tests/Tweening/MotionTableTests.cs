/*
 * Checks how MotionTable turns a dictionary of named parameters into a tween on a scene object.
 * Each test passes a table to one of its calls, moves time on with StepSeconds and reads the
 * object's transform. Mistakes in a table don't throw: they end up in the engine's warnings, which
 * the tests read as well.
 */
using System.Numerics;

namespace Cragrunner.Platform.Tests.Tweening;

public sealed class MotionTableTests : TweenTestBase
{
    private readonly SceneObject arch;

    public MotionTableTests() => arch = Live("Arch");

    [Theory]
    [InlineData("easeInOutQuad", 11.25f)]
    [InlineData("InOutQuad", 11.25f)]
    [InlineData("EASEINOUTQUAD", 11.25f)]
    [InlineData("linear", 22.5f)]
    [InlineData(Ease.InOutQuad, 11.25f)]
    [InlineData(null, 22.5f)]
    public void CurvesAreNamedTheGamesWayOrByTheirOwnNamesAndDefaultToLinear(object? easeType, float degrees)
    {
        // The odd casing and the double for the time are deliberate input: names match in any
        // case, and numbers need not be floats.
        var args = new Dictionary<string, object> { ["Z"] = 90f, ["TIME"] = 1.0, ["LoopType"] = "none" };
        if (easeType is not null)
        {
            args["easeType"] = easeType;
        }

        MotionTable.RotateBy(arch, args);
        // A quarter of the way in, InOutQuad gives 2 × 0.25² = 0.125, and 0.125 × 90 is 11.25
        // degrees. Linear gives 22.5.
        StepSeconds(0.25f);

        Approx.SameAngles(new Vector3(0f, 0f, degrees), arch.Transform.LocalEulerAngles);
        Assert.Empty(Engine.Warnings);
    }

    [Fact]
    public void UnknownParametersAndWrongKindsAreWarnedAboutAndIgnored()
    {
        // Four of the six entries are wrong and bring one warning each. The whole number for y is
        // accepted, and the move still runs with what is left, so x stays at 0.
        MotionTable.MoveBy(arch, new Dictionary<string, object>
        {
            ["y"] = 2,
            ["x"] = "far",
            ["colour"] = 1f,
            ["easetype"] = "easeSpring",
            ["islocal"] = "yes",
            ["time"] = 1f,
        });

        StepSeconds(1f);

        Approx.Equal(new Vector3(0f, 2f, 0f), arch.Transform.Position);
        string[] warnings = Engine.Warnings.ToArray();
        Assert.Equal(4, warnings.Length);
        Assert.All(warnings, w => Assert.Contains("MoveBy of Arch", w, StringComparison.Ordinal));
        Assert.Contains(warnings, w => w.Contains("'x' should be a finite number, not \"far\"", StringComparison.Ordinal));
        Assert.Contains(warnings, w => w.Contains("'colour' is not a parameter", StringComparison.Ordinal));
        Assert.Contains(warnings, w => w.Contains("'easetype' should name an easing curve", StringComparison.Ordinal));
        Assert.Contains(warnings, w => w.Contains("'islocal' should be true or false", StringComparison.Ordinal));
    }

    [Fact]
    public void MovingToACoordinateChangesOnlyThatCoordinateAndPingPongs()
    {
        arch.Transform.Position = new Vector3(10f, 5f, 2f);
        MotionTable.MoveTo(arch, new Dictionary<string, object>
        {
            ["x"] = 3f, ["time"] = 2f, ["easetype"] = "easeInOutQuad", ["looptype"] = "pingPong", ["delay"] = 0.5f,
        });

        // This uses up the delay, during which nothing may move.
        StepSeconds(0.5f);
        Approx.Equal(new Vector3(10f, 5f, 2f), arch.Transform.Position);
        StepSeconds(1f);
        // Changes y while the tween is halfway through x. A tween that wrote the whole position
        // would undo this.
        arch.Transform.Position = arch.Transform.Position with { Y = 8f };
        StepSeconds(1f);
        Approx.Equal(new Vector3(3f, 8f, 2f), arch.Transform.Position);
        // The way back takes its two seconds with no second delay.
        StepSeconds(2f);
        Approx.Equal(new Vector3(10f, 8f, 2f), arch.Transform.Position);
    }

    [Theory]
    [InlineData("self", 0f, 2f)]
    [InlineData("world", 2f, 0f)]
    public void MovingByAnAmountFollowsTheObjectsOwnAxesUnlessToldWorld(string space, float x, float y)
    {
        // After a quarter turn about z the arch's own x points up the world's y, so a move of 2
        // along x ends at (0, 2) in its own space and at (2, 0) in the world's.
        arch.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        MotionTable.MoveBy(arch, new Dictionary<string, object> { ["x"] = 2f, ["time"] = 1f, ["space"] = space });

        StepSeconds(1f);

        Approx.Equal(new Vector3(x, y, 0f), arch.Transform.Position);
    }

    [Fact]
    public void TurningByDegreesGoesRoundAsManyTimesAsAsked()
    {
        var angles = new List<float>();
        // Each quarter second adds 180 degrees, so the readings go 180, 360, 540, 720, or 180, 0,
        // 180, 0 within one turn. A tween that took the shortest way to its end would not move at
        // all.
        MotionTable.RotateBy(arch, new Dictionary<string, object> { ["z"] = 720f, ["time"] = 1f });

        for (int i = 0; i < 4; i++)
        {
            StepSeconds(0.25f);
            angles.Add(arch.Transform.LocalEulerAngles.Z);
        }

        // Rounding before the remainder turns a reading just under 360 into 0.
        Assert.Equal([180f, 0f, 180f, 0f], angles.Select(a => MathF.Round(a) % 360f));
    }

    [Fact]
    public void ScalingFromAValueJumpsThereAndComesBackLeavingUngivenAxes()
    {
        arch.Transform.LocalScale = new Vector3(1f, 1f, 3f);
        // The given values are the start and the current scale is the end, so halfway x is 1.25
        // and y is 0.75. The ping-pong then leads back to the given values, while z keeps its 3
        // throughout.
        MotionTable.ScaleFrom(arch, new Dictionary<string, object>
        {
            ["x"] = 1.5f, ["y"] = 0.5f, ["time"] = 1f, ["looptype"] = "pingPong",
        });

        StepSeconds(0.5f);
        Approx.Equal(new Vector3(1.25f, 0.75f, 3f), arch.Transform.LocalScale);
        StepSeconds(0.5f);
        Approx.Equal(new Vector3(1f, 1f, 3f), arch.Transform.LocalScale);
        StepSeconds(1f);
        Approx.Equal(new Vector3(1.5f, 0.5f, 3f), arch.Transform.LocalScale);
    }

    [Fact]
    public void AUiObjectBobsByItsAnchoredPositionAndRestartsFromItsStart()
    {
        SceneObject icon = Live("Icon", ui: true);
        icon.Rect!.AnchoredPosition = new Vector2(30f, 40f);
        MotionTable.MoveBy(icon, new Dictionary<string, object> { ["y"] = 10f, ["time"] = 1f, ["looptype"] = "loop" });

        StepSeconds(0.5f);
        Assert.Equal(new Vector2(30f, 45f), icon.Rect.AnchoredPosition);
        // One and a half seconds in, a restarted loop is halfway from 40 again, at 45. A loop that
        // built on its last end would be at 55.
        StepSeconds(1f);
        Assert.Equal(new Vector2(30f, 45f), icon.Rect.AnchoredPosition);
        // Restarting reuses the one tween and adds no other.
        Assert.Equal(1, Tweens.CountOf(icon.Transform));
    }
}
