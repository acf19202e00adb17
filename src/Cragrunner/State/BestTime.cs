namespace Cragrunner;

/// <summary>
/// The best clearing run of one level (mode and index) with one vehicle: its seconds of play to the goal, in
/// hundredths. Later records of the best run (a ghost to race) belong on this record too.
/// </summary>
public sealed record BestTime(int Mode, int Level, int Vehicle, float Seconds);
