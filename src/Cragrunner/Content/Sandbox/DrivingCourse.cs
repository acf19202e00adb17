using System.Numerics;

namespace Cragrunner;

/// <summary>
/// The driving sandbox's course as its level file lays it out, split into sections: the start, then one after each
/// sign, named after what the sign stands before: a hurdle or water just past it, else the ground ahead, a jump where a
/// climb ends at a lip with a sheer fall, rough ground where it only bumps, otherwise a slope of its steepest angle.
/// Everything is in metres.
/// </summary>
internal sealed class DrivingCourse
{
    /// <summary>Metres from a sign to its section's feature.</summary>
    internal const float SignLead = 10.5f;

    /// <summary>A rise lower than this is a bump, not a climb.</summary>
    private const float LeastClimb = 2f;

    /// <summary>A climb whose ground falls more than this over the two metres past its top ends at a jump's lip.</summary>
    private const float LipFall = 2f;

    /// <summary>How far past a sign's feature a climb is followed before it counts as ending.</summary>
    private const float LongestClimb = 200f;

    private const float Step = 0.1f;

    private readonly List<DrivingSection> sections = new();

    private DrivingCourse(LevelLayout layout)
    {
        Layout = layout;
        (float left, float right) = layout.Span;
        (Left, Right) = (left, right);
    }

    internal LevelLayout Layout { get; }

    /// <summary>The road: the ground line of the course's first run of terrain.</summary>
    internal Vector2[] Surface => Layout.Ground[0].Points;

    /// <summary>The start first, then a section for each sign, left to right.</summary>
    internal IReadOnlyList<DrivingSection> Sections => sections;

    /// <summary>The slopes' angles, in the order they come.</summary>
    internal IReadOnlyList<int> SlopeAngles => [.. sections.Where(s => s.Angle > 0).Select(s => s.Angle)];

    /// <summary>The top edge of the jump ramp.</summary>
    internal Vector2 RampLip => TopOf(Section("Jump"));

    private float Left { get; }

    private float Right { get; }

    internal static DrivingCourse From(LevelLayout layout)
    {
        var course = new DrivingCourse(layout);
        float startFeature = layout.Start.Position.X + DrivingSpawn.Lead;
        course.sections.Add(new DrivingSection("Start", startFeature, course.GroundAt(startFeature)));
        foreach (LevelPiece sign in layout.Pieces.Where(p => p.Kind == PieceKind.Decoration && p.Sprite == GameArt.Sign).OrderBy(p => p.Position.X))
        {
            course.sections.Add(course.Read(sign.Position.X + SignLead));
        }

        return course;
    }

    internal DrivingSection Section(string name) =>
        sections.FirstOrDefault(s => s.Name == name) ?? throw new ArgumentException($"the course has no section '{name}'", nameof(name));

    /// <summary>The highest ground under a point; beyond either end, the height of that end.</summary>
    internal float GroundAt(float x) =>
        GroundProbe.SurfaceAt(Layout.Ground, Math.Clamp(x, Left, Right)) ?? Layout.Start.Position.Y;

    /// <summary>Where a section's climb reaches its top: the first point of the road that high past its feature.</summary>
    internal Vector2 TopOf(DrivingSection section) =>
        Surface.First(p => p.X > section.FeatureX && p.Y >= section.GroundY + section.Rise - 0.01f);

    private DrivingSection Read(float x)
    {
        float y = GroundAt(x);
        if (Just(PieceKind.Hurdle, x))
        {
            return new DrivingSection("Hurdle", x, y);
        }

        if (Just(PieceKind.Water, x))
        {
            return new DrivingSection("Water", x, y);
        }

        float at = x;
        float steepest = 0f;
        while (at < x + LongestClimb && at < Right && GroundAt(at + Step) >= GroundAt(at) - 0.001f)
        {
            steepest = MathF.Max(steepest, (GroundAt(at + Step) - GroundAt(at)) / Step);
            at += Step;
        }

        float rise = GroundAt(at) - y;
        if (GroundAt(at) - GroundAt(at + 2f) > LipFall)
        {
            return new DrivingSection("Jump", x, y, Rise: rise);
        }

        if (rise < LeastClimb)
        {
            return new DrivingSection("Rough", x, y, Rise: rise);
        }

        int angle = (int)MathF.Round(MathF.Atan(steepest) * 180f / MathF.PI);
        return new DrivingSection($"{angle}°", x, y, angle, rise);
    }

    /// <summary>A piece of the kind begins within a few metres of the feature: a hurdle's foot, the water's near edge.</summary>
    private bool Just(PieceKind kind, float x) => Layout.Pieces.Any(p => p.Kind == kind && p.Position.X >= x - 1f && p.Position.X <= x + 4f);
}
