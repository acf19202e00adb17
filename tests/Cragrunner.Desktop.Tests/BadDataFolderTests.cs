/*
 * Starts the built program with data folders that are a file, lie below a file, have a blank name
 * or are read-only, and checks that it stops with one error line and no normal output. The refusal
 * tests share AssertRefusedInOneLine, and ReadOnlyFolder supplies a folder that takes no new file.
 * A last test uses a folder not yet made and checks what is left in it. The runs get no display,
 * so the windowed rows also show that the refusal comes before a window is needed.
 */
namespace Cragrunner.Desktop.Tests;

/// <summary>The built program started with a data folder it cannot use: a message and exit code 4, never a stack trace.</summary>
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public sealed class BadDataFolderTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("cragrunner-datadir-").FullName;

    public void Dispose()
    {
        // Only ReadOnlyFolder makes this folder. Its write permission is given back first, because
        // without root nothing inside a folder of mode 500 can be deleted.
        string locked = Path.Combine(folder, "locked");
        if (Directory.Exists(locked))
        {
            File.SetUnixFileMode(locked, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }

        Directory.Delete(folder, recursive: true);
    }

    [Theory]
    [InlineData("a file", "--headless", "is a file, not a folder")]
    [InlineData("a file", "--windowed", "is a file, not a folder")]
    [InlineData("a file/below", "--headless", "cannot be made")]
    public void TheProgramSaysWhyAndExitsBeforeBooting(string dataDir, string mode, string said)
    {
        // The first two rows name this file itself; "a file/below" asks for a folder beneath a
        // file, which cannot be created.
        File.WriteAllText(Path.Combine(folder, "a file"), "the player's own file");
        string path = Path.Combine(folder, dataDir);

        ProgramRun run = ProgramRun.Start(display: null, mode, "--frames", "5", "--data-dir", path);

        AssertRefusedInOneLine(run, $"cragrunner: the data folder {path} {said}");
        Assert.Equal("the player's own file", File.ReadAllText(Path.Combine(folder, "a file")));
    }

    [Theory]
    [InlineData("empty", "--headless", "the data folder's name is empty")]
    [InlineData("blank", "--windowed", "the data folder's name is empty")]
    [InlineData("read-only", "--headless", "cannot be written")]
    [InlineData("read-only", "--windowed", "cannot be written")]
    public void AFolderThatCannotHoldTheGamesFilesIsRefusedBeforeASessionIsPlayed(string kind, string mode, string said)
    {
        // Attribute arguments must be constants, so the rows carry a label and the read-only path
        // is made here at run time.
        string dataDir = kind switch
        {
            "empty" => string.Empty,
            "blank" => "  ",
            _ => ReadOnlyFolder(),
        };

        ProgramRun run = ProgramRun.Start(display: null, mode, "--frames", "5", "--data-dir", dataDir);

        // A blank name leaves no path to show, so its message goes straight from the prefix to the
        // reason.
        AssertRefusedInOneLine(run, kind == "read-only" ? $"cragrunner: the data folder {dataDir} {said}" : $"cragrunner: {said}");
    }

    [Fact]
    public void AUsableFolderKeepsNothingOfTheCheckButThePlayersOwnFiles()
    {
        string dataDir = Path.Combine(folder, "fresh");

        ProgramRun run = ProgramRun.Start(display: null, "--headless", "--frames", "5", "--data-dir", dataDir);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("cragrunner.log", Directory.GetFiles(dataDir).Select(Path.GetFileName));
        // The first set is the allowed superset: preferences.json may be missing, but a third
        // entry, such as a leftover from a write check, fails.
        Assert.Subset(new HashSet<string> { "cragrunner.log", "preferences.json" }, Directory.GetFileSystemEntries(dataDir).Select(e => Path.GetFileName(e)).ToHashSet());
    }

    private static void AssertRefusedInOneLine(ProgramRun run, string line)
    {
        Assert.True(run.ExitCode == Program.BadDataFolderExitCode, run.ToString());
        // Blank lines do not count, while a stack trace would add lines and make Single fail.
        string said = Assert.Single(run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
        Assert.StartsWith(line, said, StringComparison.Ordinal);
        Assert.Empty(run.Output);
    }

    /// <summary>
    /// A folder that is there but takes no new file. Without root a folder of mode 500 is one; root writes through any
    /// mode, so when a write there still works the test uses the process file system's top folder instead, which takes
    /// no new file from anyone.
    /// </summary>
    private string ReadOnlyFolder()
    {
        string locked = Path.Combine(folder, "locked");
        Directory.CreateDirectory(locked);
        File.SetUnixFileMode(locked, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        try
        {
            // Trying a write settles the matter whoever runs the test. If it throws, no file was
            // made, so there is nothing to delete before returning the folder.
            File.WriteAllText(Path.Combine(locked, "written"), "root writes through the mode");
            File.Delete(Path.Combine(locked, "written"));
            return "/proc";
        }
        catch (UnauthorizedAccessException)
        {
            return locked;
        }
    }
}
