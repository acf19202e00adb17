namespace Cragrunner.Platform;

/// <summary>The arithmetic a tweened value needs; implemented by small structs so calls are direct, not boxed.</summary>
internal interface IValueMath<T>
{
    static abstract T Lerp(T from, T to, float progress);

    /// <summary>The start value moved by a relative amount.</summary>
    static abstract T Add(T start, T amount);
}
