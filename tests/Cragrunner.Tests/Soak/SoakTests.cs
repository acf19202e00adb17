/*
 * Runs the soak player, which plays the game at random from a seed, and checks both that a healthy
 * game passes and that a broken one is caught. The breakage test hands SoakRun.Play a callback
 * that receives the game time, and Break uses it to spoil the game from the tenth second on.
 * Failures are judged by the report's Failure text and by its printed form, which has to carry
 * what is needed to replay the run.
 */
using Cragrunner.Platform;
using Cragrunner.Soak;

namespace Cragrunner.Tests;

public sealed class SoakTests
{
    [Fact]
    public void TenMinutesOfRandomPlayOverTheMenusAndLevelsFindNothingWrong()
    {
        SoakReport report = SoakRun.Play(new SoakOptions(Minutes: 10, Seed: 7));

        Assert.True(report.Failure is null, Printed(report));
        // Ten minutes are 600 seconds of game time, so a run that stopped early without a failure
        // is caught too.
        Assert.True(report.GameSeconds >= 600, Printed(report));
        Assert.Contains("menu/MainMenu", report.Visits.Keys);
        // Proves the random play got out of the menus and into a level with its HUD; a soak that
        // never left the menu would find nothing wrong either.
        Assert.Contains(report.Visits.Keys, s => s.StartsWith("level ", StringComparison.Ordinal) && s.EndsWith("/HudMenu", StringComparison.Ordinal));
        Assert.True(report.PeakObjects > 0 && report.PeakManagedBytes > 0, Printed(report));
    }

    public static TheoryData<string, string> Breakages => new()
    {
        // what is broken on purpose, what the soak must say
        { "loading screen frozen", "the loading bar has stood at" },
        { "objects leaking", "live scene objects on" },
        { "coins below zero", "the coin balance is -" },
        { "an error logged", "the game logged an error: broken on purpose" },
    };

    [Theory]
    [MemberData(nameof(Breakages))]
    public void AGameBrokenOnPurposeFailsTheSoakWithTheSeedAndTheGameTime(string breakage, string said)
    {
        // Lives outside the callback because Break is called again and again and counts the leaked
        // objects in it.
        var leak = new List<SceneObject>();
        SoakReport report = SoakRun.Play(new SoakOptions(Minutes: 3, Seed: 5), now => Break(breakage, now, leak));

        string printed = Printed(report);
        Assert.Contains(said, report.Failure ?? "(passed)", StringComparison.Ordinal);
        // Nothing is broken before 10 s, so an earlier failure would be a false alarm, and one at
        // 180 s would mean the full three minutes had passed.
        Assert.True(report.GameSeconds is > 10 and < 180, printed);
        Assert.Contains("FAILED, seed 5, at ", printed, StringComparison.Ordinal);
        Assert.Contains("replay with --seed 5 --minutes ", printed, StringComparison.Ordinal);
    }

    /// <summary>From 10 s of game time on, the game goes wrong the way named.</summary>
    private static void Break(string breakage, double now, List<SceneObject> leak)
    {
        if (now < 10)
        {
            return;
        }

        // The guards are tested anew on each call, and when none matches, nothing happens until
        // the next call.
        switch (breakage)
        {
            // Stops the clock only while a loading screen or the startup scene is up, so it is the
            // loading bar that stands still and not the play.
            case "loading screen frozen" when Loading.IsUp || Scenes.Current == GameContent.StartupScene:
                Clock.Scale = 0f;
                break;
            case "objects leaking" when leak.Count < 5000:
                var kept = new SceneObject("Leaked");
                // Kept across scenes so that a scene change doesn't clear the leak away. One
                // object is added per call, up to 5000.
                kept.KeepAcrossScenes();
                Scenes.Add(kept);
                leak.Add(kept);
                break;
            // Written straight to the stored key. If play earns coins and lifts the balance to
            // zero or more, the next call pushes it to -1 again.
            case "coins below zero" when PlayerPrefsManager.AvailableCredit >= 0:
                Preferences.SetInt("AvailableCredit", -1);
                break;
            case "an error logged":
                Log.Error("broken on purpose");
                break;
        }
    }

    private static string Printed(SoakReport report)
    {
        using var text = new StringWriter();
        report.Print(text);
        return text.ToString();
    }
}
