using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// A backdrop piece (a hill, a cloud) that drifts behind the course slower than the ground, by <see cref="Depth"/>:
/// 0 keeps it fixed to the view, 1 fixes it to the ground. It wraps round every <see cref="Period"/> metres of drift,
/// so a few pieces cover a course of any length.
/// </summary>
public class DrivingParallax : Component
{
    public float Depth = 0.2f;

    /// <summary>Where the piece stands, as seen from a camera at the world's origin.</summary>
    public Vector2 Home;

    public float Period = 80f;

    /// <summary>Places the piece for a camera looking at <paramref name="view"/>.</summary>
    public void Follow(Vector2 view)
    {
        float x = Home.X + (view.X * (1f - Depth));
        float half = Period / 2f;
        float fromView = x - view.X + half;
        x = view.X + fromView - (MathF.Floor(fromView / Period) * Period) - half;
        float y = Home.Y + (view.Y * (1f - Depth));
        Transform.LocalPosition = new Vector3(x, y, 0f);
    }
}
