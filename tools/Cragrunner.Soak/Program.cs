/*
 * Runs one soak from the command line and answers through the exit code: 0 for a pass or --help, 1
 * for a failed soak, 2 for an unusable option.
 */
using Cragrunner.Soak;

SoakOptions? options = SoakOptions.Parse(args, out string? problem);
if (options is null)
{
    if (!string.IsNullOrEmpty(problem))
    {
        Console.Error.WriteLine($"soak: {problem}");
    }

    Console.Error.WriteLine(SoakOptions.Usage);
    return string.IsNullOrEmpty(problem) ? 0 : 2;
}

Console.WriteLine($"soak: seed {options.Seed}, {options.Minutes:0.##} min of game time (replay with --seed {options.Seed} --minutes {options.Minutes:0.##})");
SoakReport report = SoakRun.Play(options);
report.Print(Console.Out);
return report.Failure is null ? 0 : 1;
