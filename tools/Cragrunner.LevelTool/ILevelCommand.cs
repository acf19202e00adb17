namespace Cragrunner.LevelTool;

/// <summary>One command of the level tool: its name on the command line, a line for the help, and what it does.</summary>
internal interface ILevelCommand
{
    string Name { get; }

    /// <summary>How it is called, after the tool's name: "check [FILE...]".</summary>
    string Usage { get; }

    /// <summary>What it does, in a line or two for the help.</summary>
    string Summary { get; }

    /// <summary>A command the tool starts itself with, left out of the help.</summary>
    bool Hidden => false;

    /// <summary>Runs it with the arguments after its name; 0 when all is well, 1 when it found a fault, 2 for a bad call.</summary>
    int Run(IReadOnlyList<string> args, LevelToolContext context);
}
