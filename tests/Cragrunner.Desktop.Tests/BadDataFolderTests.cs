/*
 * Starts the program through ProgramRun with a data path that is a file, or lies below one, and
 * checks its exit code and error text. Each case works in a temporary folder of its own, which
 * Dispose deletes.
 */
namespace Cragrunner.Desktop.Tests;

/// <summary>The built program started with a data folder it cannot use: a message and exit code 4, never a stack trace.</summary>
public sealed class BadDataFolderTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("cragrunner-datadir-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("a file", "--headless", "is a file, not a folder")]
    [InlineData("a file", "--windowed", "is a file, not a folder")]
    [InlineData("a file/below", "--headless", "cannot be made")]
    public void TheProgramSaysWhyAndExitsBeforeBooting(string dataDir, string mode, string said)
    {
        // Written for all cases: "a file/below" cannot become a folder because its parent is this
        // file.
        File.WriteAllText(Path.Combine(folder, "a file"), "the player's own file");
        string path = Path.Combine(folder, dataDir);

        ProgramRun run = ProgramRun.Start(display: null, mode, "--frames", "5", "--data-dir", path);

        Assert.True(run.ExitCode == Program.BadDataFolderExitCode, run.ToString());
        Assert.Contains($"cragrunner: the data folder {path} {said}", run.Errors, StringComparison.Ordinal);
        // Lines of a .NET stack trace start with this indented "at".
        Assert.DoesNotContain("   at ", run.Errors, StringComparison.Ordinal);
        // Refusing the path must leave the file's text as it was.
        Assert.Equal("the player's own file", File.ReadAllText(Path.Combine(folder, "a file")));
    }
}
