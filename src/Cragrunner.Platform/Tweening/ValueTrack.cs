namespace Cragrunner.Platform;

/// <summary>A value read through a getter and written through a setter, blended from its start to an end.</summary>
internal sealed class ValueTrack<T, TMath>(Func<T> get, Action<T> set, T to) : TweenTrack
    where T : struct
    where TMath : struct, IValueMath<T>
{
    private T start;
    private T end;

    internal override void Begin(bool relative)
    {
        start = get();
        end = relative ? TMath.Add(start, to) : to;
    }

    internal override void Write(float progress) => set(TMath.Lerp(start, end, progress));
}
