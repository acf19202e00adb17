using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>The handlers of the on-screen driving buttons: each press or release raises or clears a driving flag.</summary>
public class InputControls : Component
{
    /// <summary>The drive while a boost runs.</summary>
    public const float BoostSpeed = 220f;

    /// <summary>The normal drive with no "Speed" upgrade; each whole 1/45 of the stat adds one.</summary>
    public const float BaseSpeed = 40f;

    public const float SpeedPerStat = 45f;

    /// <summary>The normal drive of the current vehicle: 40 and the stored "Speed" stat's share, cut to a whole number.</summary>
    public static float NormalSpeed() =>
        BaseSpeed + MathF.Truncate(SpeedPerStat * PlayerPrefsManager.GetCurrentCharacterStatsBarValue("Speed"));

    /// <summary>
    /// Ends a boost, by its button or by an empty meter, and with it the drive the boost gave; a gas pedal still held
    /// (by a finger, the pointer, a key or the pad) keeps driving, so a player holding the gas through a boost does
    /// not roll back when it runs out.
    /// </summary>
    internal static void EndBoost()
    {
        Constants.accelerate = GasHeld();
        Constants.playBoostParticle = false;
        CarController.speed = NormalSpeed();
    }

    private static bool GasHeld() =>
        SceneObject.Find(DrivingSandbox.HudPath)?.GetComponent<DrivingKeys>()?.Buttons[(int)DrivingButton.Accelerate] is { IsHeld: true };

    /// <summary>Nothing left held over from an earlier level; the shared lean flag is the vehicle's and stays.</summary>
    protected override void BeforeFirstFrame()
    {
        Constants.left = false;
        Constants.brake = false;
        Constants.accelerate = false;
        Constants.right = false;
    }

    public void AccelDown() => Constants.accelerate = true;

    public void AccelUp() => Constants.accelerate = false;

    public void BrakeDown() => Constants.brake = true;

    public void BrakeUp() => Constants.brake = false;

    public void LeftDown()
    {
        Constants.left = true;
        Constants.leftORright = true;
    }

    public void LeftUp()
    {
        Constants.left = false;
        Constants.leftORright = false;
    }

    public void RightDown()
    {
        Constants.right = true;
        Constants.leftORright = true;
    }

    public void RightUp()
    {
        Constants.right = false;
        Constants.leftORright = false;
    }

#pragma warning disable IDE1006 // the game's own names for these handlers
    /// <summary>Starts a boost whatever the meter holds: an empty meter ends it at its next frame.</summary>
    public void boostDown()
    {
        Constants.accelerate = true;
        Constants.playBoostParticle = true;
        AudioManager.Instance?.playSFX(SoundNames.Nitrous);
        CarController.speed = BoostSpeed;
    }

    public void boostUp() => EndBoost();
#pragma warning restore IDE1006
}
