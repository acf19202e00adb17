using System.Numerics;

namespace Cragrunner.Platform.Tests.Ads;

/// <summary>
/// The engine with the ad network, a scripted input device and a journal of the network's reports, in a scene with
/// a counting component so tests can tell whether the game's frames ran.
/// </summary>
public sealed class AdFixture : IDisposable
{
    public AdFixture()
    {
        PlayerInput.UseDevice(Input);
        Engine.Start(() =>
        {
            var game = new SceneObject("Game");
            Counter = game.AddComponent<FrameCounter>();
            Scenes.Add(game);
        });
        AdNetwork.PausesGameWhileFullScreen = true;
        AdNetwork.Reported += (report, _) => Reports.Add(report);
        Engine.Step();
    }

    public EngineFixture Engine { get; } = new();

    public ScriptedInput Input { get; } = new();

    public FrameCounter Counter { get; private set; } = null!;

    /// <summary>The network's reports in the order they ran.</summary>
    public List<AdReport> Reports { get; } = new();

    public void Step(int frames = 1, float seconds = EngineFixture.FrameTime) => Engine.Step(frames, seconds);

    /// <summary>Steps whole frames until at least this much real time has passed.</summary>
    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling((seconds / EngineFixture.FrameTime) - 1e-3f));

    /// <summary>A rewarded video loaded for a good unit, ready to show.</summary>
    public RewardedVideo LoadVideo()
    {
        RewardedVideo? loaded = null;
        RewardedVideo.Load(Units.Rewarded, new AdRequest("Cragrunner"), (ad, _) => loaded = ad);
        StepSeconds(AdNetwork.Settings.LoadSeconds);
        return loaded ?? throw new Xunit.Sdk.XunitException("the video did not load");
    }

    /// <summary>Pointer down at a point, held a frame, up, one more frame.</summary>
    public void Click(Vector2 at)
    {
        Input.PointerTo(at);
        Input.PointerDown();
        Step();
        Input.PointerUp();
        Step();
    }

    /// <summary>Taps Escape: held one frame, released the next.</summary>
    public void PressEscape()
    {
        Input.HoldKey(Key.Escape);
        Step();
        Input.ReleaseKey(Key.Escape);
        Step();
    }

    public static Vector2 CentreOf(SceneObject o) => UiLayout.Place(o.Rect!).ScreenCentre;

    public void Dispose() => Engine.Dispose();
}
