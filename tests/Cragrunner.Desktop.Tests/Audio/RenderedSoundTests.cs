/*
 * Starts the built program for 12 frames with a temporary data folder, then reads its log there to
 * see whether the effects were synthesised or left until wanted. Each row of Runs pairs a windowed
 * or headless run with the line expected of it.
 */
namespace Cragrunner.Desktop.Tests.Audio;

/// <summary>What the built program renders of its sounds: the effects for a window that may be heard, nothing headless.</summary>
public sealed class RenderedSoundTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("cragrunner-sound-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    public static TheoryData<bool, string> Runs => new()
    {
        { true, "sound bank: 15 effects synthesised in " },
        { false, "sound bank: 15 effects to render when first wanted" },
    };

    [WindowTheory]
    [MemberData(nameof(Runs))]
    public void OnlyARunThatMayBeHeardRendersItsEffects(bool window, string said)
    {
        string[] mode = window ? [] : ["--headless"];

        ProgramRun run = ProgramRun.Start(DisplayServer.Name, [.. mode, "--frames", "12", "--data-dir", folder]);

        Assert.True(run.ExitCode == 0, run.ToString());
        string log = GameLog.Text(Path.Combine(folder, "cragrunner.log"));
        Assert.Contains(said, log, StringComparison.Ordinal);
        // Checked both ways: the note must be there with --headless and absent with a window.
        Assert.Equal(!window, log.Contains("nobody hears this run", StringComparison.Ordinal));
    }
}
