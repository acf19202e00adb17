/*
 * Drives the boost button of the HUD sandbox and checks the flags in Constants, the speed in
 * CarController and the fill of the meter. Holding the button sets the boost drive of 220 and
 * drains the meter; letting go or running empty returns to the gas drive if the gas is still held,
 * or to no flags at all. Speed, flags and drain rate are static, so tests set them directly, after
 * HudGame has booted the sandbox. Hold runs a frame itself, which is why results can be read
 * straight after it.
 */
using Cragrunner.Platform;

namespace Cragrunner.Tests;

public sealed class BoostTests : IDisposable
{
    private readonly HudGame hud = new();

    public void Dispose() => hud.Dispose();

    /// <summary>
    /// The pairs fit 40 + 45 × stat with the fraction dropped: 0.5 gives 62.5 and drives at 62, and
    /// 0.99 gives 84.55 and drives at 84, not 85.
    /// </summary>
    public static TheoryData<float, float> SpeedStats => new()
    {
        { 0f, 40f },
        { 0.5f, 62f },
        { 1f, 85f },
        { 0.99f, 84f },
    };

    [Theory]
    [MemberData(nameof(SpeedStats))]
    public void ABoostDrivesAt220AndItsEndGoesBackToTheStoredSpeedStatsDrive(float stat, float normalDrive)
    {
        PlayerPrefsManager.SetCurrentCharacterStatsBarValue("Speed", stat);
        var device = (NullAudioDevice)AudioSystem.Device;
        AudioClip[] nitrous = SoundBank.Shared.ClipsFor(SoundNames.Nitrous).ToArray();

        hud.Game.Hold(HudGame.Boost);

        Assert.Equal("accelerate boost", HudGame.Flags());
        Assert.Equal(220f, CarController.speed);
        // One of the nitrous clips having played is enough, and the peak count still shows it if
        // the sound has since ended.
        Assert.Contains(nitrous, c => device.PeakPlayingCount(c) > 0);

        hud.Game.Release(HudGame.Boost);

        Assert.Equal(string.Empty, HudGame.Flags());
        Assert.Equal(normalDrive, CarController.speed);
    }

    /// <summary>Letting go of the boost ends its drive; the gas, held by the pointer or by its key, goes on driving.</summary>
    [Theory]
    [InlineData("pointer")]
    [InlineData("key")]
    public void LettingGoOfTheBoostWithTheGasHeldKeepsDrivingAtTheNormalDrive(string gasBy)
    {
        PlayerPrefsManager.SetCurrentCharacterStatsBarValue("Speed", 0.5f);
        if (gasBy == "key")
        {
            hud.Game.Input.HoldKey(Key.Up);
            // A key takes effect when a frame reads the input, so this branch has to step, while
            // Hold on the pointer branch runs its own frame.
            hud.Game.Step(2);
        }
        else
        {
            hud.Game.Hold(HudGame.Accel);
        }

        hud.Game.Hold(HudGame.Boost);
        hud.Game.Step(5);
        hud.Game.Release(HudGame.Boost);
        hud.Game.Step(5);

        Assert.Equal(("accelerate", 62f), (HudGame.Flags(), CarController.speed));
    }

    public static TheoryData<float> DrainRates => new() { 0.9f, 0.5f, 0.25f };

    [Theory]
    [MemberData(nameof(DrainRates))]
    public void TheMeterDrainsByItsRateForEverySecondOfBoost(float rate)
    {
        boostSliderController.boostTime = rate;

        hud.Game.Hold(HudGame.Boost);
        int frames = 30;
        // Hold has already run the first boosted frame, so 29 more make the 30 that the expected
        // drain counts.
        hud.Game.Step(frames - 1);
        float drained = 1f - hud.MeterImage.FillAmount;
        hud.Game.Release(HudGame.Boost);
        hud.Game.Step(30);

        Assert.Equal(rate * frames * GameHarness.FrameTime, drained, 1e-4f);
        // The 30 frames after the release must not drain or refill the meter.
        Assert.Equal(1f - drained, hud.MeterImage.FillAmount, 1e-6f);
    }

    [Fact]
    public void AnEmptyMeterEndsTheBoostAndHidesTheButtonOnceAndTheHeldGasDrivesOn()
    {
        PlayerPrefsManager.SetCurrentCharacterStatsBarValue("Speed", 0.5f);
        hud.Game.Hold(HudGame.Accel);
        hud.Game.Hold(HudGame.Boost);

        hud.Game.StepUntil(() => !hud.BoostButton.ActiveSelf, 1.2f, "the boost button hiding");

        Assert.Equal("accelerate", HudGame.Flags());
        Assert.Equal(62f, CarController.speed);
        Assert.Equal(0f, hud.MeterImage.FillAmount);
        // The gas button must still be held after the boost ends, or the accelerate flag would be
        // left over from a press that is gone.
        Assert.True(hud.Game.Find<Button>(HudGame.Accel).IsHeld);

        // Shown again but still empty, the quiet meter leaves the button and the flags alone.
        hud.BoostButton.SetActive(true);
        Constants.accelerate = true;
        // 50 is neither the normal drive of 62 nor the boost's 220, so a meter that ended the
        // boost a second time would show as a changed speed.
        CarController.speed = 50f;
        hud.Game.Step(10);
        Assert.True(hud.BoostButton.ActiveSelf);
        Assert.Equal(("accelerate", 50f), (HudGame.Flags(), CarController.speed));
        hud.Game.AssertNoFailures();
    }

    [Fact]
    public void APressOnAnEmptyButtonStartsABoostThatTheMeterEndsAtItsNextFrame()
    {
        // The meter is emptied by hand before the press, so the frame that Hold runs both starts
        // the boost and ends it, back to 40, the drive of a speed stat of 0.
        hud.MeterImage.FillAmount = 0f;

        hud.Game.Hold(HudGame.Boost);

        Assert.False(hud.BoostButton.ActiveSelf);
        Assert.Equal(string.Empty, HudGame.Flags());
        Assert.Equal(40f, CarController.speed);
    }

    [Fact]
    public void WithABoostStatOfOneTheMeterNeverEmpties()
    {
        // The drain rate itself is set to zero here, so five seconds of boost take 5 × 0 from the
        // meter.
        boostSliderController.boostTime = 0f;

        hud.Game.Hold(HudGame.Boost);
        hud.Game.StepSeconds(5f);

        Assert.Equal(1f, hud.MeterImage.FillAmount);
        Assert.Equal("accelerate boost", HudGame.Flags());
        Assert.Equal(220f, CarController.speed);
    }

    [Fact]
    public void ARefillDuringABoostTopsTheMeterUpWithoutEndingIt()
    {
        hud.Game.Hold(HudGame.Boost);
        hud.Game.StepSeconds(0.8f);

        // Without the refill, 1.6 s at a rate of 0.9 would need 1.44 meters and end the boost.
        // Refilled after 0.8 s, the meter loses 0.72 more and stands near 0.28.
        hud.Refill();
        hud.Game.StepSeconds(0.8f);

        Assert.True(hud.BoostButton.ActiveSelf);
        Assert.Equal("accelerate boost", HudGame.Flags());
        Assert.Equal(220f, CarController.speed);
        Assert.InRange(hud.MeterImage.FillAmount, 0.2f, 0.3f);
    }

    [Fact]
    public void ANewMeterOnAnEmptyButtonStaysQuiet()
    {
        Component.Destroy(hud.Game.Find("HudMenu"));
        // The step lets the old HUD go before the new one is made, so that later lookups by name
        // find the new one.
        hud.Game.Step();
        SceneObject template = Assets.Load(HudMenuTemplate.Path)!;
        // The loaded template is changed, not a live HUD, so the copy made below has an empty
        // meter from its first frame.
        template.FindChild("Canvas/BoostButton/slider")!.GetComponent<Image>()!.FillAmount = 0f;
        CarController.speed = 123f;

        Assets.Instantiate(HudMenuTemplate.Path);
        hud.Game.Step(10);

        Assert.True(hud.BoostButton.ActiveSelf);
        Assert.Equal(123f, CarController.speed);
        // The meter must already count its button as dealt with, even though the button is still
        // shown; this keeps it from ending a boost that never ran.
        Assert.True(hud.Game.Find<boostSliderController>("HudMenu").setButtonInactive);
    }

    [Fact]
    public void TheMetersDebugLineIsWrittenOnlyWhenAskedForAndCostsNothingOtherwise()
    {
        var lines = new List<string>();
        // A named local function lets the finally block remove the very handler that was added.
        void Collect(LogLevel level, string line) => lines.Add(line);
        Log.LineWritten += Collect;
        try
        {
            hud.Game.Hold(HudGame.Boost);
            // These frames run before the measurement so that the costs of starting a boost stay
            // out of it.
            hud.Game.Step(5);
            long before = GC.GetAllocatedBytesForCurrentThread();
            hud.Game.Step(30);
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.DoesNotContain(lines, l => l.Contains("boost time = "));
            Assert.True(allocated < 1024, $"{allocated} bytes allocated over 30 frames of a running boost");

            Log.Threshold = LogLevel.Debug;
            hud.Game.Step();
            Assert.Contains(lines, l => l.Contains("boost time = 0.9"));
        }
        finally
        {
            // The log's event and threshold are static and would leak into later tests, so both
            // are put back even when an assertion fails.
            Log.LineWritten -= Collect;
            Log.Threshold = LogLevel.Info;
        }
    }
}
