/*
 * Checks clips made with AudioClip.Pending, whose samples come from a function run on a worker.
 * Most tests build the clip with Gated, whose render counts itself in renders and then waits on
 * gate, so a test decides when the samples arrive. The test thread plays or requests the clip,
 * steps frames, opens the gate, waits for the clip and reads the voices of the silent device. A
 * device that needs samples holds the start back until they exist; one that needs none starts at
 * once and leaves the clip unrendered.
 */
namespace Cragrunner.Platform.Tests.Audio;

/// <summary>Clips whose samples are rendered on a worker when first wanted, held back by a gate the test opens.</summary>
public sealed class PendingClipTests : AudioTestBase
{
    /// <summary>
    /// Samples per clip: at 8000 a second, 4000 last 0.5 s.
    /// </summary>
    private const int Count = 4000;

    private readonly ManualResetEventSlim gate = new(false);
    /// <summary>
    /// Raised on the rendering thread and read on the test's, hence Interlocked and Volatile.
    /// </summary>
    private int renders;

    /// <summary>
    /// How the clip is played, and how many voice starts are expected once its samples are there.
    /// The rows expecting 0 call the sound off while it still waits.
    /// </summary>
    public static TheoryData<string, int> WaysToPlay => new()
    {
        { "Play", 1 },
        { "Play looping", 1 },
        { "PlayOneShot", 1 },
        { "PlayOnCreate", 1 },
        { "Play, then Stop", 0 },
        { "Play, then switch the object off", 0 },
        { "Play, then destroy the object", 0 },
    };

    /// <summary>
    /// What is done with the clip, and how many renders that must cause. Holding or preloading a
    /// clip is not asking for its samples.
    /// </summary>
    public static TheoryData<string, int> WaysToAsk => new()
    {
        { "nothing", 0 },
        { "Preload", 0 },
        { "a source holding it, never played", 0 },
        { "another device", 0 },
        { "Request", 1 },
        { "Request twice", 1 },
        { "Play twice and Request", 1 },
        { "RenderNow", 1 },
        { "Request, then RenderNow", 1 },
        { "RenderAhead", 1 },
        { "RenderAhead on a device that needs no samples", 0 },
    };

    public static TheoryData<string> WaysToPlayUnheard => new() { "Play", "Play looping", "PlayOneShot", "PlayOnCreate" };

    /// <summary>
    /// A name for the fault, a render with that fault, and the text the error line must hold. The
    /// last row has the right length but a bad final sample, so it fails only if the samples
    /// themselves are checked, up to index 3999.
    /// </summary>
    public static TheoryData<string, Func<float[]>, string> BadRenders => new()
    {
        { "throws", () => throw new InvalidOperationException("out of notes"), "out of notes" },
        { "too short", () => new float[Count - 1], $"rendered {Count - 1} samples, not {Count}" },
        { "not a number", () => [.. new float[Count - 1], float.NaN], $"sample {Count - 1} is NaN" },
    };

    [Theory]
    [MemberData(nameof(WaysToPlay))]
    public void AClipPlayedBeforeItsSamplesAreThereStartsAtTheFirstFrameAfterTheyAre(string how, int starts)
    {
        AudioClip clip = Gated("tune");
        AudioSource source = Source(setup: s =>
        {
            s.Clip = clip;
            s.Loop = how == "Play looping";
            s.PlayOnCreate = how == "PlayOnCreate";
        });
        // PlayOnCreate gets no call here, as the flag set above must start the clip by itself.
        if (how == "PlayOneShot")
        {
            source.PlayOneShot(clip);
        }
        else if (how != "PlayOnCreate")
        {
            source.Play();
        }

        Step(5);
        // Taken while the gate is shut but asserted only after it opens, so a failure does not
        // leave the worker waiting.
        bool waited = Device.StartCount(clip) == 0 && !Device.LoadedClips.Contains(clip);
        if (how == "Play, then Stop")
        {
            source.Stop();
        }
        else if (how == "Play, then switch the object off")
        {
            source.SceneObject.SetActive(false);
        }
        else if (how == "Play, then destroy the object")
        {
            Component.Destroy(source.SceneObject);
        }

        gate.Set();
        // Blocks until the render is over, so the single step below is the first frame with
        // samples.
        clip.WaitUntilReady();
        Step();

        Assert.True(waited, "the frames ran on and nothing was started before the samples were there");
        // Holds for the cancelled rows too: the clip is loaded though nothing starts it.
        Assert.Contains(clip, Device.LoadedClips);
        Assert.Equal(starts, Device.StartCount(clip));
        // A looping voice is still going after this frame; in the other rows Loop is false, so
        // both sides are false.
        Assert.Equal(how == "Play looping", Voice(clip).Loop && Voice(clip).IsPlaying);
        Assert.Equal((0, 0), (Device.Overruns, GameLoop.FailureCount));
    }

    [Theory]
    [MemberData(nameof(WaysToAsk))]
    public void AClipIsRenderedOnceWhenFirstAskedForAndNeverIfNothingAsks(string how, int rendered)
    {
        // Opened before anything is asked for, so a render runs straight through and only the
        // number of renders is in question.
        gate.Set();
        AudioClip clip = Gated("track");
        if (how == "Preload")
        {
            AudioSystem.Preload(clip);
        }
        else if (how == "a source holding it, never played")
        {
            Source(setup: s => s.Clip = clip);
        }
        else if (how == "another device")
        {
            AudioSystem.Preload(clip);
            AudioSystem.UseDevice(new NullAudioDevice());
        }
        else if (how == "Request")
        {
            clip.Request();
        }
        else if (how == "Request twice")
        {
            clip.Request();
            clip.Request();
        }
        else if (how == "Play twice and Request")
        {
            Source(setup: s => s.Clip = clip).Play();
            Source(setup: s => s.Clip = clip).Play();
            clip.Request();
        }
        else if (how == "RenderNow")
        {
            clip.RenderNow();
        }
        else if (how == "Request, then RenderNow")
        {
            clip.Request();
            clip.RenderNow();
        }
        else if (how == "RenderAhead")
        {
            AudioSystem.RenderAhead(clip);
        }
        else if (how == "RenderAhead on a device that needs no samples")
        {
            AudioSystem.UseDevice(new NullAudioDevice(needsSamples: false));
            AudioSystem.RenderAhead(clip);
        }

        // Frames run before the check, so a render set off by the frame loop is caught as well.
        Step(3);
        // Rows expecting no render have nothing to wait for and go straight to the counts.
        if (clip.IsRequested)
        {
            clip.WaitUntilReady();
        }

        Assert.Equal(rendered, Volatile.Read(ref renders));
        Assert.Equal(rendered == 1, clip.IsReady);
        // The length is 4000 / 8000 = 0.5 s in every row, so it is known without rendering.
        Assert.Equal(0.5f, clip.Length);
    }

    [Theory]
    [MemberData(nameof(WaysToPlayUnheard))]
    public void OnADeviceThatNeedsNoSamplesAPendingClipPlaysAtOnceForItsLengthAndIsNeverRendered(string how)
    {
        // Set before the clip is made and played. The gate stays shut throughout, so nothing here
        // can depend on samples.
        AudioSystem.UseDevice(new NullAudioDevice(needsSamples: false));
        AudioClip clip = Gated("unheard");
        bool loop = how == "Play looping";
        AudioSource source = Source(setup: s =>
        {
            s.Clip = clip;
            s.Loop = loop;
            s.PlayOnCreate = how == "PlayOnCreate";
        });
        if (how == "PlayOneShot")
        {
            source.PlayOneShot(clip);
        }
        else if (how != "PlayOnCreate")
        {
            source.Play();
        }

        Step();
        bool startedAtOnce = Device.StartCount(clip) == 1 && Voice(clip).IsPlaying;
        // 25 frames in all, about 0.42 s, which is still inside the 0.5 s clip.
        Step(24);
        bool playingWithin = Voice(clip).IsPlaying;
        // 65 frames in all, about 1.08 s, which is past the end, so only a looping voice still
        // plays.
        Step(40);

        Assert.True(startedAtOnce, "the voice started at the end of the frame it was played in");
        Assert.True(playingWithin, "the voice was still playing 0.4 s into a clip of 0.5 s");
        Assert.Equal(loop, Voice(clip).IsPlaying);
        // One start even when looping: the voice goes round without being started again.
        Assert.Equal((1, loop), (Device.StartCount(clip), Voice(clip).Loop));
        Assert.Equal((0, false, false), (Volatile.Read(ref renders), clip.IsRequested, clip.IsReady));
        Assert.Equal((0, 0), (Device.Overruns, GameLoop.FailureCount));
    }

    [Fact]
    public void WaitingForAClipAllocatesNothingEachFrame()
    {
        AudioClip clip = Gated("slow");
        Source(setup: s => { s.Clip = clip; s.Loop = true; }).Play();
        // The first frame takes in the play and its request, leaving only the waiting to be
        // measured.
        Step();

        // The counter covers this thread alone, so the sample array built on the worker does not
        // count.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 300; i++)
        {
            Clock.Advance(EngineFixture.FrameTime);
            AudioSystem.EndFrame();
        }

        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // Opened before the assertion, so the worker is released even when that fails.
        gate.Set();
        Assert.Equal(0L, allocated);
    }

    [Theory]
    [MemberData(nameof(BadRenders))]
    public void ARenderingThatFailsIsLoggedWithTheClipAndTheClipPlaysSilence(string fault, Func<float[]> render, string message)
    {
        // Not gated: the faulty function is the render itself.
        AudioClip clip = AudioClip.Pending("broken", 8000, Count, render);
        AudioSource source = Source(setup: s => s.Clip = clip);
        source.Play();

        clip.WaitUntilReady();
        Step(2);

        Assert.True(clip.Samples.ToArray().All(s => s == 0f), fault);
        Assert.Single(Engine.Errors, e => e.Contains("'broken' could not be rendered", StringComparison.Ordinal) && e.Contains(message, StringComparison.Ordinal));
        // The failed clip still starts once, and the failure does not count against the game loop.
        Assert.Equal((1, 0), (Device.StartCount(clip), GameLoop.FailureCount));
    }

    /// <summary>
    /// A pending clip of Count samples whose render waits for the gate. It is counted before the
    /// wait, so a render that has begun shows in renders even while the gate is shut.
    /// </summary>
    private AudioClip Gated(string name) => AudioClip.Pending(name, 8000, Count, () =>
    {
        Interlocked.Increment(ref renders);
        // Bounded, so a test that fails before opening the gate does not hold the rendering worker for good.
        gate.Wait(TimeSpan.FromSeconds(10));
        return Enumerable.Range(0, Count).Select(i => 0.5f * MathF.Sin(i * 0.1f)).ToArray();
    });
}
