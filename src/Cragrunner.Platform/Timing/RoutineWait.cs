namespace Cragrunner.Platform;

/// <summary>What a timed routine is waiting for.</summary>
internal enum RoutineWait
{
    NextFrame,
    Seconds,
    RealSeconds,
    EndOfFrame,
    OtherRoutine,
}
