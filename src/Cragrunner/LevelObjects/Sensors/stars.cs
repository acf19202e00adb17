using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// A collectible the vehicle drives through, paying once. Its kind is the sprite it shows: a "diamond" sparkles and goes
/// for 30 points, a "boost" sparkles and goes and fills the boost meter, anything else is a star that rises, chimes and
/// pays 35 points, and stays in the level.
/// </summary>
#pragma warning disable IDE1006, CS8981 // the game's own name for it
public class stars : Component
#pragma warning restore IDE1006, CS8981
{
    internal const string EffectPath = "Prefabs/IceFlare";

    /// <summary>What a rising star and a diamond pay.</summary>
    internal const int StarPoints = 35;
    internal const int DiamondPoints = 30;
    private const string BoostButtonPath = "HudMenu/Canvas/BoostButton";
    private const string BoostMeterPath = "HudMenu/Canvas/BoostButton/slider";

    /// <summary>Seconds the star takes to rise.</summary>
    public float Speed = 2f;

    /// <summary>The height the star rises to: set before the first frame to its own height plus 3.</summary>
    public float Distance = 3f;

    /// <summary>Cleared at the first pick-up, so the collectible pays only once.</summary>
    public bool once = true;

    /// <summary>The HUD's score label, found by its tag "ScoreText" before the first frame.</summary>
    public Text? ScoreText;

    protected override void BeforeFirstFrame()
    {
        ScoreText = SceneObject.FindWithTag("ScoreText")?.GetComponent<Text>();
        Distance = Transform.Position.Y + 3f;
    }

    protected override void TriggerBegan(Contact contact)
    {
        if (!once || contact.OtherTag is not ("FrontWheel" or "bikebody" or "BackWheel"))
        {
            return;
        }

        switch (SceneObject.GetComponentInChildren<SpriteRenderer>(includeInactive: true)?.Sprite)
        {
            case "diamond":
                Flare();
                Destroy(SceneObject);
                AddScore(DiamondPoints);
                break;
            case "boost":
                Flare();
                Destroy(SceneObject);
                FillBoost();
                break;
            default:
                Rise();
                GetComponent<AudioSource>()?.Play();
                AddScore(StarPoints);
                break;
        }

        once = false;
    }

    private void Flare()
    {
        if (Assets.Instantiate(EffectPath) is { } flare)
        {
            flare.Transform.Position = Transform.Position;
            flare.Transform.Rotation = Quaternion.Identity;
        }
    }

    private void AddScore(int points)
    {
        Constants.Score += points;
        if (ScoreText is { IsDestroyed: false })
        {
            ScoreText.SetNumber(Constants.Score, ReadOnlySpan<char>.Empty);
        }
    }

    private static void FillBoost()
    {
        SceneObject.Find(BoostButtonPath)?.SetActive(true);
        if (SceneObject.Find(BoostMeterPath)?.GetComponent<Image>() is { } meter)
        {
            meter.FillAmount = 1f;
        }
    }

    private void Rise() => MotionTable.MoveTo(SceneObject, new Dictionary<string, object>
    {
        ["y"] = Distance,
        ["time"] = Speed,
        ["easetype"] = "easeInOutQuad",
        ["looptype"] = "none",
    });
}
