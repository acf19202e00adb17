namespace Cragrunner.Platform;

/// <summary>Starts a program with its arguments, each handed over as it stands; tests stand in a fake one.</summary>
public interface IProgramLauncher
{
    /// <summary>Starts the program; false, with nothing left running, when it could not be started.</summary>
    bool Start(string program, IReadOnlyList<string> arguments);
}
