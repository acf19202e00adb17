using System.Diagnostics;
using Cragrunner;
using Cragrunner.Desktop;
using Cragrunner.Platform;

// Boots the game headless, opens whatever audio device the environment gives (the tests point ALSA at a null
// device, or at a card that is not there) and plays the game's sounds through it for a few seconds of real time,
// then prints what happened as "name: value" lines for a test to read.
string data = Directory.CreateTempSubdirectory("cragrunner-probe-").FullName;
int refused = 0;
Log.LineWritten += (_, line) => refused += line.Contains("could not be loaded", StringComparison.Ordinal) || line.Contains("cannot be played once", StringComparison.Ordinal) ? 1 : 0;
try
{
    CragrunnerGame.Boot(new RuntimeOptions { DataFolder = data, Seed = 1, LogToStandardError = false });
    bool ready = RaylibAudio.Start();
    Console.WriteLine($"device: {(ready ? "ready" : "silent")}");
    Console.WriteLine($"plays through: {AudioSystem.Device.Name}");
    Console.WriteLine($"clips: {AudioSystem.ClipCount}");
    Console.WriteLine($"bank clips: {SoundBank.Shared.AllClips.Count()}");

    SoundBank bank = SoundBank.Shared;
    AudioClip hum = bank.EngineLoop(EngineKind.Truck);
    var engine = new SceneObject("Engine");
    AudioSource motor = engine.AddComponent<AudioSource>();
    motor.Clip = hum;
    motor.Loop = true;
    Scenes.Add(engine);
    motor.Play();

    // A track nothing has asked for yet, so it is played while its samples are still to be rendered.
    AudioClip tune = bank.Music[3].Clip;
    Console.WriteLine($"music pending when played: {(tune.IsRequested ? "no" : "yes")}");
    AudioManager.Instance!.playNextMusic(SoundNames.Music, 3);

    // Long enough for the hum to come round twice; the boost is asked for every frame, as while boosting.
    var clock = Stopwatch.StartNew();
    for (int frame = 0; clock.Elapsed.TotalSeconds < 2.5; frame++)
    {
        AudioManager.Instance.playSFX(SoundNames.Nitrous);
        motor.Pitch = 0.5f + (frame % 80 / 60f);
        if (frame % 20 == 0)
        {
            AudioManager.Instance.playSFX(SoundNames.CoinCollected);
        }

        GameLoop.RunFrame(1f / 60f);
        Thread.Sleep(16);
    }

    // The track is rendered meanwhile, slowly on a busy machine, and reaches the device at the first frame end after
    // its samples come. The wait runs no frames: after 3 s of game time the splash moves on to the menus and their music.
    tune.WaitUntilReady();
    GameLoop.RunFrame(1f / 60f);

    Console.WriteLine($"engine hum looping: {(Sounding(hum) ? "yes" : "no")}");
    Console.WriteLine($"music looping: {(Sounding(tune) ? "yes" : "no")}");

    // A track is only looped by the game, so its one-shot sound is made when it is first played once: it must sound.
    AudioClip other = bank.Music[1].Clip;
    other.WaitUntilReady();
    var once = new SceneObject("Once");
    AudioSource single = once.AddComponent<AudioSource>();
    single.Clip = other;
    Scenes.Add(once);
    single.Play();
    GameLoop.RunFrame(1f / 60f);
    Console.WriteLine($"long clip played once: {(Sounding(other) ? "yes" : "no")}");
    Console.WriteLine($"frame failures: {GameLoop.FailureCount}");
    Console.WriteLine($"clips refused: {refused}");
    GameLoop.Shutdown();
    RaylibAudio.Stop();
    Console.WriteLine($"closed: {(AudioSystem.IsSilent ? "yes" : "no")}");
    return 0;
}
finally
{
    Directory.Delete(data, recursive: true);
}

static bool Sounding(AudioClip clip)
{
    for (int v = 0; v < AudioSystem.VoicesPerClip; v++)
    {
        if (AudioSystem.Device.IsPlaying(clip, v))
        {
            return true;
        }
    }

    return false;
}
