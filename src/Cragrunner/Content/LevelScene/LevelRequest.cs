namespace Cragrunner;

/// <summary>A level to start straight away: a mode's level by index, or bonus level <see cref="Index"/>.</summary>
public readonly record struct LevelRequest(int Mode, int Index, bool Bonus)
{
    public static LevelRequest Level(int mode, int index) => new(mode, index, false);

    public static LevelRequest BonusLevel(int n) => new(0, n, true);

    public override string ToString() => Bonus ? $"bonus level {Index}" : $"level {Mode}:{Index}";
}
