/*
 * Checks which clips a SoundBank renders at which moment, and that their samples stay the same.
 * Synthesise makes a fresh bank whose clips carry IsRequested and IsReady flags; tests drive it
 * directly through Prepare and WaitUntilReady, or through the audio service stepped in a
 * GameHarness. Timing tests make their own bank, because other tests may already have set flags on
 * SoundBank.Shared, which serves as the reference for lengths and samples. Tests that listen to
 * Log.LineWritten take their handler off again in a finally block.
 */
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using Cragrunner.Platform;

namespace Cragrunner.Tests.Audio;

/// <summary>What the bank renders and when: the effects at once, each track only once asked for, always the same samples.</summary>
public sealed class SoundBankRenderingTests
{
    /// <summary>Every clip's length and the start of a SHA-256 of its samples, as the bank has always rendered them.</summary>
    public static TheoryData<string, int, string> Checksums => new()
    {
        { "Music 0 (Sunny Ridge)", 1024000, "C7D9332AF94A92E9" },
        { "Music 1 (Rockslide)", 853333, "97AE1C6B0065079B" },
        { "Music 2 (Trolley Bounce)", 853333, "9C2211E653CEE497" },
        { "Music 3 (Last Light)", 1001739, "BF52D574B3562268" },
        { "DefaultButtonSfx", 2142, "834FA87D331194E6" },
        { "PlayButtonSfx", 22747, "EC3B8BEC67F4DCFE" },
        { "CoinCollectedSound", 25979, "334EB4EDE5F7798F" },
        { "coinCollected 1", 9571, "980030A53F8063E0" },
        { "coinCollected 2", 9567, "B3E741A271C6F127" },
        { "coinCollected 3", 9570, "3153AAAD8BB7EFA3" },
        { "BellSound", 49112, "36EFE59315FC3838" },
        { "Nitrous", 22008, "7D6A33B8CA32912F" },
        { "LevelClearSound", 48117, "CB1ACEF165F27A8E" },
        { "LevelClearSfx", 32546, "43718F9CAE6AEE94" },
        { "LevelFailSound", 79710, "670D02042314647C" },
        { "LevelFailedSfx", 19111, "AB1273FC60E8896E" },
        { "Truck engine", 32000, "0B096A19A93E669A" },
        { "Bike engine", 16000, "AE2C2D9759C48CBA" },
        { "Star chime", 19731, "830BAE9767817681" },
    };

    public static TheoryData<int> Tracks => new() { 1, 3 };

    [Theory]
    [MemberData(nameof(Checksums))]
    public void EveryClipHasTheSamplesItHasAlwaysHad(string name, int count, string checksum)
    {
        AudioClip clip = SoundBank.Shared.AllClips.Single(c => c.Name == name);

        Assert.Equal(count, clip.SampleCount);
        // The samples are hashed as raw bytes, so one changed bit in one sample is enough to fail;
        // 16 hex digits are the first 8 of the hash's 32 bytes.
        Assert.Equal(checksum, Convert.ToHexString(SHA256.HashData(MemoryMarshal.AsBytes(clip.Samples)))[..16]);
    }

    [Fact]
    public void MakingTheBankRendersTheEffectsAndNoMusicYetKnowingEveryTracksLength()
    {
        SoundBank bank = SoundBank.Synthesise();

        Assert.All(bank.AllClips.Except(bank.ClipsFor(SoundNames.Music)), clip => Assert.True(clip.IsReady, clip.Name));
        Assert.All(bank.Music, track => Assert.False(track.Clip.IsRequested || track.Clip.IsReady, track.Title));
        // Lengths compare equal while this bank's tracks are still unrendered, so SampleCount has
        // to be known without the samples.
        Assert.Equal(SoundBank.Shared.Music.Select(t => t.Clip.SampleCount), bank.Music.Select(t => t.Clip.SampleCount));
        Assert.Equal(SoundBank.Shared.Music.Select(t => (t.Bpm, t.Bars)), bank.Music.Select(t => (t.Bpm, t.Bars)));
    }

    [Fact]
    public void TheAudioServiceAsksForTheMenuTrackOnceItsFirstFrameIsShownAndForNoOther()
    {
        using var game = new GameHarness();
        SoundBank bank = SoundBank.Synthesise();

        SceneObject service = AudioManagerTemplate.Build(SoundTable.DefaultPath, bank);
        Scenes.Add(service);
        // The spread copies the flags now; a lazy Select would be read only at the assertions,
        // after the later frames had changed them.
        bool[] atBuild = [.. bank.Music.Select(t => t.Clip.IsRequested)];
        game.Step(1);
        bool[] atFirstFrame = [.. bank.Music.Select(t => t.Clip.IsRequested)];
        game.Step(2);

        Assert.Equal([false, false, false, false], atBuild);
        Assert.Equal([false, false, false, false], atFirstFrame);
        // By the third frame only track 0 has been asked for. Its IsReady is left unchecked, as
        // the render may or may not be done by now.
        Assert.Equal([true, false, false, false], bank.Music.Select(t => t.Clip.IsRequested));
        Assert.All(bank.Music.Skip(1), track => Assert.False(track.Clip.IsReady, track.Title));
    }

    [Fact]
    public void ABankMadeWithoutItsEffectsRendersNoneUntilAskedAndThenEachAsTheBankAlwaysHas()
    {
        var problems = new List<string>();
        void Collect(LogLevel level, string line)
        {
            if (level >= LogLevel.Warning)
            {
                problems.Add(line);
            }
        }

        SoundBank bank = SoundBank.Synthesise(renderEffects: false);
        // The names are gathered before the waits below, since waiting on a clip makes it render
        // and would put it in the list.
        string[] asked = [.. bank.AllClips.Where(c => c.IsRequested || c.IsReady).Select(c => c.Name)];
        AudioClip[] effects = [.. bank.AllClips.Except(bank.ClipsFor(SoundNames.Music))];
        Log.LineWritten += Collect;
        try
        {
            // Nothing has asked for these clips, so WaitUntilReady must start the render as well
            // as wait for it; the parallel loop also lets effects render side by side.
            Parallel.ForEach(effects, clip => clip.WaitUntilReady());
        }
        finally
        {
            Log.LineWritten -= Collect;
        }

        Assert.Empty(asked);
        // 15 is the 19 clips of Checksums less the four tracks. The count matters because
        // Assert.All passes on an empty array.
        Assert.Equal(15, effects.Length);
        Assert.All(effects, clip =>
        {
            AudioClip always = SoundBank.Shared.AllClips.Single(c => c.Name == clip.Name);
            Assert.Equal(always.SampleCount, clip.SampleCount);
            Assert.True(always.Samples.SequenceEqual(clip.Samples), clip.Name);
        });
        Assert.Empty(problems);
    }

    [Fact]
    public void AServiceNobodyHearsRendersNothingYetStartsItsSoundsAndMusicAtOnceForTheirLengths()
    {
        using var game = new GameHarness();
        var device = new NullAudioDevice(needsSamples: false);
        AudioSystem.UseDevice(device);
        SoundBank bank = SoundBank.Synthesise(renderEffects: false);
        Scenes.Add(AudioManagerTemplate.Build(SoundTable.DefaultPath, bank));
        // The test of the service's first frames finds the menu track asked for after three
        // frames, so flags still unset at the end here mean the service held back, not that it was
        // checked too early.
        game.Step(3);
        AudioClip click = bank.ClipsFor(SoundNames.DefaultButtonSfx)[0];
        AudioClip track = bank.Music[SoundBank.MenuTrack].Clip;

        AudioManager.Instance!.playSFX(SoundNames.DefaultButtonSfx);
        AudioManager.Instance.playMusic(SoundNames.Music);
        game.Step(1);
        (int, int) startedAtOnce = (device.StartCount(click), device.StartCount(track));
        game.Step(10);

        Assert.Equal((1, 1), startedAtOnce);
        // Ten frames later the short click has run out and the track still plays. With no samples
        // rendered, both have to be timed by the clips' known lengths.
        Assert.Equal((0, 1), (device.PlayingCount(click), device.PlayingCount(track)));
        Assert.All(bank.AllClips, clip => Assert.False(clip.IsRequested || clip.IsReady, clip.Name));
        game.AssertNoFailures();
    }

    [Theory]
    [MemberData(nameof(Tracks))]
    public void ATrackAskedForRendersAloneTheOthersNever(int track)
    {
        SoundBank bank = SoundBank.Synthesise();

        bank.Prepare(track);
        bank.Music[track].Clip.WaitUntilReady();

        // For track 1 the expected row is false, true, false, false. WaitUntilReady has returned
        // by now, so the asked track's flag is settled.
        Assert.Equal(Enumerable.Range(0, 4).Select(t => t == track), bank.Music.Select(t => t.Clip.IsReady));
        Assert.Equal(Enumerable.Range(0, 4).Select(t => t == track), bank.Music.Select(t => t.Clip.IsRequested));
        Assert.True(SoundBank.Shared.Music[track].Clip.Samples.SequenceEqual(bank.Music[track].Clip.Samples));
    }

    /// <summary>
    /// The bank has tracks 0 to 3, so these are the nearest indexes outside at either end.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(4)]
    public void PreparingATrackThereIsNotIsLoggedAndAsksForNothing(int track)
    {
        var warnings = new List<string>();
        void Collect(LogLevel level, string line)
        {
            if (level == LogLevel.Warning)
            {
                warnings.Add(line);
            }
        }

        SoundBank bank = SoundBank.Synthesise();
        Log.LineWritten += Collect;
        try
        {
            bank.Prepare(track);
        }
        finally
        {
            Log.LineWritten -= Collect;
        }

        Assert.Contains($"there is no music track {track} to prepare", Assert.Single(warnings), StringComparison.Ordinal);
        Assert.All(bank.Music, t => Assert.False(t.Clip.IsRequested, t.Title));
    }
}
