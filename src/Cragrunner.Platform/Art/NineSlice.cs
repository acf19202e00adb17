namespace Cragrunner.Platform;

/// <summary>The borders of a stretchable sprite, in design units: corners keep their size, edges and middle stretch.</summary>
public readonly record struct NineSlice(float Left, float Top, float Right, float Bottom)
{
    public static readonly NineSlice None = new(0f, 0f, 0f, 0f);

    public NineSlice(float all)
        : this(all, all, all, all)
    {
    }

    public bool Stretches => Left > 0f || Top > 0f || Right > 0f || Bottom > 0f;
}
