using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner.Tests.Level;

/// <summary>
/// Drives a booted level as a plain player would: gas held all the way; lean back while the nose points more than
/// 25° below the ground's slope under the chassis, forward while it points more than 25° above it, nothing in
/// between; the boost, once a pickup has filled it, spent on a climb taken slowly.
/// </summary>
internal sealed class PolicyDrive(GameHarness game, LevelLayout layout)
{
    private const string Canvas = "HudMenu/Canvas/";
    private const float LeanBeyond = 25f;
    private const float SlowClimbSpeed = 6f;
    private const float ClimbSlope = 8f;

    private string? leaning;
    private bool boosting;

    /// <summary>The furthest x the chassis reached.</summary>
    internal float Furthest { get; private set; } = float.MinValue;

    /// <summary>Where the chassis was when the run ended or the drive gave up.</summary>
    internal Vector2 LastSeen { get; private set; }

    /// <summary>Seconds of play from the level's start to the goal; null when it was not reached.</summary>
    internal float? TimeToGoal { get; private set; }

    /// <summary>Drives until the goal, a failure or <paramref name="seconds"/> of play.</summary>
    internal void Run(float seconds)
    {
        game.Hold(LevelGame.Accel);
        while (Clock.SinceSceneLoad < seconds && !Constants.isParkingComplete && !Constants.isGameOver)
        {
            Body chassis = LevelGame.Vehicle.GetComponent<Body>()!;
            LastSeen = chassis.Position;
            Furthest = MathF.Max(Furthest, chassis.Position.X);
            Lean(NoseAboveGround(chassis));
            Boost(chassis);
            game.Step();
        }

        TimeToGoal = Constants.isParkingComplete ? Clock.SinceSceneLoad : null;
    }

    /// <summary>The chassis's pitch less the slope of the ground under it, in degrees from −180 to 180.</summary>
    private float NoseAboveGround(Body chassis)
    {
        float roll = LevelGame.Vehicle.Transform.EulerAnglesWorld.Z;
        float pitch = roll > 180f ? roll - 360f : roll;
        float above = pitch - Slope(chassis.Position.X);
        return above > 180f ? above - 360f : above < -180f ? above + 360f : above;
    }

    private void Lean(float noseAbove)
    {
        string? want = noseAbove > LeanBeyond ? "LeanForwardButton" : noseAbove < -LeanBeyond ? "LeanBackButton" : null;
        if (want == leaning)
        {
            return;
        }

        if (leaning is not null)
        {
            game.Release(Canvas + leaning);
        }

        if (want is not null)
        {
            game.Hold(Canvas + want);
        }

        leaning = want;
    }

    private void Boost(Body chassis)
    {
        SceneObject? button = SceneObject.Find(boostSliderController.BoostButtonPath);
        bool ready = button is { ActiveInHierarchy: true };
        if (boosting && !ready)
        {
            // An empty meter ends the boost and lets go of the gas, as for a player, who presses it again.
            game.Release(boostSliderController.BoostButtonPath);
            game.Release(LevelGame.Accel);
            game.Hold(LevelGame.Accel);
            boosting = false;
        }
        else if (!boosting && ready && chassis.Velocity.Length() < SlowClimbSpeed && Slope(chassis.Position.X) > ClimbSlope)
        {
            game.Hold(boostSliderController.BoostButtonPath);
            boosting = true;
        }
    }

    /// <summary>The ground's slope in degrees across the two metres around <paramref name="x"/>; level where there is none.</summary>
    private float Slope(float x) =>
        GroundProbe.SurfaceAt(layout.Ground, x - 1f) is float behind && GroundProbe.SurfaceAt(layout.Ground, x + 1f) is float ahead
            ? MathF.Atan2(ahead - behind, 2f) * 180f / MathF.PI
            : 0f;
}
