using Cragrunner.Platform;

namespace Cragrunner.Tests;

/// <summary>The HUD sandbox booted headless: the real HUD template, its buttons pressed by path, and its driving flags read back.</summary>
public sealed class HudGame : IDisposable
{
    public const string Accel = "HudMenu/Canvas/AccelButton";
    public const string Brake = "HudMenu/Canvas/BrakeButton";
    public const string LeanBack = "HudMenu/Canvas/LeanBackButton";
    public const string LeanForward = "HudMenu/Canvas/LeanForwardButton";
    public const string Boost = "HudMenu/Canvas/BoostButton";
    public const string Meter = "HudMenu/Canvas/BoostButton/slider";

    public static readonly string[] AllButtons = [Accel, Brake, LeanBack, LeanForward, Boost];

    /// <summary>With <paramref name="dataFolder"/>, the game starts over what an earlier run stored there.</summary>
    public HudGame(string? dataFolder = null)
    {
        Game = new GameHarness(dataFolder: dataFolder, sandbox: "hud");
        Game.Step();
    }

    public GameHarness Game { get; }

    public Image MeterImage => Game.Find<Image>(Meter);

    public SceneObject BoostButton => Game.Find(Boost);

    /// <summary>The driving flags in a fixed order, so a table of cases can name them in one string.</summary>
    public static string Flags() =>
        string.Join(
            " ",
            new[]
            {
                Constants.accelerate ? "accelerate" : null,
                Constants.brake ? "brake" : null,
                Constants.left ? "left" : null,
                Constants.right ? "right" : null,
                Constants.leftORright ? "leftORright" : null,
                Constants.playBoostParticle ? "boost" : null,
            }.Where(f => f is not null));

    /// <summary>What a boost pickup does: the boost button shown again with a full meter.</summary>
    public void Refill()
    {
        BoostButton.SetActive(true);
        MeterImage.FillAmount = 1f;
    }

    public void Dispose() => Game.Dispose();
}
