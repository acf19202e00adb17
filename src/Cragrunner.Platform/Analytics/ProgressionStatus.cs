namespace Cragrunner.Platform;

/// <summary>How far a player got with a stage: started it, completed it or failed it.</summary>
public enum ProgressionStatus
{
    Started,
    Completed,
    Failed,
}
