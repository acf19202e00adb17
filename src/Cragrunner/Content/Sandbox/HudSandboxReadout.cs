using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// The HUD sandbox's live readout of what the driving buttons did, and its two buttons. A value's label changes only
/// when the value does, so a steady frame makes no garbage.
/// </summary>
public class HudSandboxReadout : Component
{
    internal static readonly string[] Rows =
        ["accelerate", "brake", "left", "right", "leftORright", "playBoostParticle", "speed", "meter", "Speed stat"];

    private static readonly float[] SpeedStats = [0f, 0.5f, 1f];

    /// <summary>The value labels, one per row.</summary>
    public Text[] Values = [];

    private readonly int[] shown = new int[Rows.Length];

    private Image? meter;

    /// <summary>The stored "Speed" stat as last read or set here; reading the store composes its key, so not every frame.</summary>
    private float speedStat;

    /// <summary>Driving here is as in a level: no focus keys, so Space boosts and never presses a menu button.</summary>
    protected override void BeforeFirstFrame()
    {
        UiEvents.NavigationEnabled = false;
        Array.Fill(shown, int.MinValue);
        speedStat = PlayerPrefsManager.GetCurrentCharacterStatsBarValue("Speed");
    }

    protected override void EveryFrame()
    {
        if (Values.Length != Rows.Length)
        {
            return;
        }

        Flag(0, Constants.accelerate);
        Flag(1, Constants.brake);
        Flag(2, Constants.left);
        Flag(3, Constants.right);
        Flag(4, Constants.leftORright);
        Flag(5, Constants.playBoostParticle);
        Number(6, (int)CarController.speed, string.Empty);
        Number(7, (int)MathF.Round(Meter() * 100f), "%");
        Number(8, (int)MathF.Round(speedStat * 100f), "%");
    }

    /// <summary>What a boost pickup does: the boost button shown again with a full meter.</summary>
    public void Refill()
    {
        SceneObject.Find(boostSliderController.BoostButtonPath)?.SetActive(true);
        if (SceneObject.Find(boostSliderController.MeterPath)?.GetComponent<Image>() is Image full)
        {
            full.FillAmount = 1f;
        }
    }

    /// <summary>Steps the stored "Speed" stat through 0, 0.5 and 1; the next boost's end shows its normal drive.</summary>
    public void NextSpeedStat()
    {
        float now = PlayerPrefsManager.GetCurrentCharacterStatsBarValue("Speed");
        int next = (Array.IndexOf(SpeedStats, now) + 1) % SpeedStats.Length;
        speedStat = SpeedStats[next];
        PlayerPrefsManager.SetCurrentCharacterStatsBarValue("Speed", speedStat);
    }

    /// <summary>The meter's fill, its image found once rather than by path every frame.</summary>
    private float Meter()
    {
        if (meter is null || meter.IsDestroyed)
        {
            meter = SceneObject.Find(boostSliderController.MeterPath)?.GetComponent<Image>();
        }

        return meter?.FillAmount ?? 0f;
    }

    private void Flag(int row, bool on)
    {
        if (shown[row] == (on ? 1 : 0))
        {
            return;
        }

        shown[row] = on ? 1 : 0;
        Values[row].Value = on ? "ON" : "off";
        Values[row].Colour = on ? Palette.Amber : Palette.SoftInk;
    }

    private void Number(int row, int value, string suffix)
    {
        if (shown[row] != value)
        {
            shown[row] = value;
            Values[row].SetNumber(value, suffix);
        }
    }
}
