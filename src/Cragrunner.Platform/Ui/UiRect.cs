using System.Numerics;

namespace Cragrunner.Platform;

/// <summary>
/// The transform of a UI object: a rectangle placed by anchors (fractions of the parent's rectangle), a pivot
/// (a fraction of its own size), an anchored position and a size, in canvas units of the 1280×720 reference.
/// </summary>
public sealed class UiRect : Transform
{
    internal UiRect(SceneObject owner)
        : base(owner)
    {
    }

    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Offset of the pivot from the anchors' reference point, in canvas units.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>Width and height beyond what the anchors span, in canvas units (the full size when both anchors meet).</summary>
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>Where the layout last placed this rectangle; valid while <see cref="PlacedIn"/> is the layout's current pass.</summary>
    internal UiPlacement Placement { get; set; }

    internal int PlacedIn { get; set; }

    /// <summary>Sets both anchors to one point of the parent, with the pivot there too.</summary>
    public void AnchorAt(Vector2 point)
    {
        AnchorMin = point;
        AnchorMax = point;
        Pivot = point;
    }

    /// <summary>Stretches over the whole parent, inset by nothing.</summary>
    public void Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }

    internal override void CopyFrom(Transform other)
    {
        base.CopyFrom(other);
        if (other is UiRect rect)
        {
            AnchorMin = rect.AnchorMin;
            AnchorMax = rect.AnchorMax;
            Pivot = rect.Pivot;
            AnchoredPosition = rect.AnchoredPosition;
            SizeDelta = rect.SizeDelta;
        }
    }
}
