using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

public partial class MyPlayerControl
{
    /// <summary>What a coin or a star pickup pays, besides the one coin it counts.</summary>
    internal const int PickupPoints = 100;

    /// <summary>A coin or a star: 100 points and one more coin, a sparkle where it was (lifted by <paramref name="lift"/>), and it is gone.</summary>
    private void Collect(SceneObject pickup, Vector3 lift)
    {
        if (HudMenuHandler.Instance is { } hud)
        {
            hud.IncrementScore(PickupPoints);
        }
        else
        {
            Constants.Score += PickupPoints;
        }

        Constants.Coins++;
        Sparkle(pickup.Transform.Position + lift);
        Destroy(pickup);
        AudioManager.Instance?.playSFX("coinCollected");
    }

    /// <summary>A boost pickup: no points, but the boost button shows again with its meter full.</summary>
    private void TakeBoost(SceneObject pickup)
    {
        Sparkle(pickup.Transform.Position);
        Destroy(pickup);
        SceneObject.Find(BoostButtonPath)?.SetActive(true);
        if (SceneObject.Find(BoostMeterPath)?.GetComponent<Image>() is { } meter)
        {
            meter.FillAmount = 1f;
        }

        AudioManager.Instance?.playSFX("coinCollected");
    }

    private void Sparkle(Vector3 at)
    {
        if (coinEffect.Instantiate() is { } effect)
        {
            effect.Transform.Position = at;
            effect.Transform.Rotation = Transform.Rotation;
        }
    }

    /// <summary>The stored "Speed", "Suspension" and "Boost" upgrades of the current vehicle act on this run.</summary>
    private void AssignPlayerStats()
    {
        CarController.speed = (int)(PlayerPrefsManager.GetCurrentCharacterStatsBarValue("Speed") * 45f) + 40;
        if (GetComponent<CarController>() is { } controller)
        {
            controller.suspension += PlayerPrefsManager.GetCurrentCharacterStatsBarValue("Suspension") * 10f;
        }

        boostSliderController.boostTime = 1f - PlayerPrefsManager.GetCurrentCharacterStatsBarValue("Boost");
    }
}
