/*
 * Checks that UrlOpener passes only absolute https addresses to the desktop's opener, and that
 * ProcessLauncher hands arguments to a program unchanged. The opener tests put a RecordingLauncher
 * in the static UrlOpener.Launcher, so no program starts and the calls can be read back. The
 * launcher tests use the real ProcessLauncher instead.
 */
namespace Cragrunner.Platform.Tests.Links;

public sealed class UrlOpenerTests
{
    /// <summary>
    /// Spaces, quotes, semicolons, pipes and substitutions would be split or expanded by a shell,
    /// so they show whether the address stays one argument.
    /// </summary>
    public static TheoryData<string> Addresses => new()
    {
        "https://cragrunner.example.org/privacy",
        "https://cragrunner.example.org/privacy policy; rm -rf \"$HOME\" 'x'",
        "https://cragrunner.example.org/p?a=1&b=$(id)|`id`",
    };

    [Theory]
    [MemberData(nameof(Addresses))]
    public void AnHttpsAddressGoesToTheDesktopsOpenerAsItsOneArgument(string address)
    {
        // In place before Open is called; using puts the former launcher back even when an
        // assertion fails.
        using var launcher = new RecordingLauncher();

        Assert.True(UrlOpener.Open(address));

        (string program, string[] arguments) = Assert.Single(launcher.Starts);
        Assert.Equal(UrlOpener.Opener, program);
        Assert.Equal([address], arguments);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("http://cragrunner.example.org/privacy")]
    [InlineData("file:///etc/passwd")]
    [InlineData("--help")]
    [InlineData("cragrunner.example.org/privacy")]
    public void AnythingButAnAbsoluteHttpsAddressStartsNothing(string? address)
    {
        using var launcher = new RecordingLauncher();

        Assert.False(UrlOpener.Open(address));

        Assert.Empty(launcher.Starts);
    }

    [Fact]
    public void TheProcessLauncherHandsEachArgumentOverWholeWithoutAShell()
    {
        // The test relies on the touch program, so it ends here on Windows.
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        string folder = Directory.CreateTempSubdirectory("cragrunner-launch-").FullName;
        try
        {
            // Split at its spaces or run through a shell, this would make files of other names, or
            // none of this one.
            string name = "a b; touch pwned 'q' \"dq\" $(id)";
            Assert.True(new ProcessLauncher().Start("touch", [Path.Combine(folder, name)]));

            // touch runs on its own; wait for it to finish its one file, however slowly a busy machine starts it.
            var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(30);
            // Looks every 20 ms for at most 30 s; if no file comes, the assertion below fails.
            while (Directory.GetFiles(folder).Length == 0 && DateTime.UtcNow < deadline)
            {
                Thread.Sleep(20);
            }

            Assert.Equal([name], Directory.GetFiles(folder).Select(Path.GetFileName));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void AProgramThatCannotBeStartedIsAnAnswerNotACrash() =>
        Assert.False(new ProcessLauncher().Start("cragrunner-no-such-program", ["x"]));

    private sealed class RecordingLauncher : IProgramLauncher, IDisposable
    {
        /// <summary>
        /// Field initialisers run before the constructor body, so this holds the former launcher,
        /// not this one.
        /// </summary>
        private readonly IProgramLauncher previous = UrlOpener.Launcher;

        public RecordingLauncher() => UrlOpener.Launcher = this;

        public List<(string Program, string[] Arguments)> Starts { get; } = new();

        public bool Start(string program, IReadOnlyList<string> arguments)
        {
            // The arguments are copied, so the record stays as it was at the call.
            Starts.Add((program, arguments.ToArray()));
            // Reports a successful start, which lets Open return true.
            return true;
        }

        public void Dispose() => UrlOpener.Launcher = previous;
    }
}
