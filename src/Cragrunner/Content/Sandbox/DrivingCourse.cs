using System.Numerics;

namespace Cragrunner;

/// <summary>
/// The driving sandbox's course, left to right: a flat start, climbs of 15° to 40° (each with a flat run-up and a
/// flat top), a jump ramp onto a landing slope, rough ground, a hurdle and water. Everything is in metres.
/// </summary>
internal sealed class DrivingCourse
{
    /// <summary>The slopes' angles, in the order they come.</summary>
    internal static readonly int[] SlopeAngles = [15, 20, 25, 30, 35, 40];

    /// <summary>How high every climb rises.</summary>
    internal const float ClimbHeight = 12f;

    /// <summary>Metres of flat road before a feature; a vehicle put before it stands with its front wheel 5 m short.</summary>
    internal const float RunUp = 12f;

    internal const float StartX = 5f;

    /// <summary>Metres of road from the jump's sign to the ramp's foot, to come off the lip fast enough for a flip.</summary>
    internal const float JumpRunUp = 15f;

    /// <summary>How high above the road the hurdle's bar begins.</summary>
    internal const float HurdleBottom = 1.02f;

    private DrivingCourse(Vector2[] surface, List<DrivingSection> sections, Vector2 lip, DrivingArea water, DrivingArea hurdle)
    {
        Surface = surface;
        Sections = sections;
        RampLip = lip;
        Water = water;
        Hurdle = hurdle;
    }

    /// <summary>The ground line; the left end rises into a wall so nothing rolls off the start.</summary>
    internal Vector2[] Surface { get; }

    /// <summary>The start first, then the slopes, the jump, the rough ground, the hurdle and the water.</summary>
    internal IReadOnlyList<DrivingSection> Sections { get; }

    /// <summary>The top edge of the jump ramp.</summary>
    internal Vector2 RampLip { get; }

    internal DrivingArea Water { get; }

    internal DrivingArea Hurdle { get; }

    internal float EndX => Surface[^1].X;

    internal DrivingSection Section(string name) =>
        Sections.FirstOrDefault(s => s.Name == name) ?? throw new ArgumentException($"the course has no section '{name}'", nameof(name));

    /// <summary>The ground's height under a point, between the surface points either side.</summary>
    internal float GroundAt(float x)
    {
        for (int i = 1; i < Surface.Length; i++)
        {
            Vector2 a = Surface[i - 1];
            Vector2 b = Surface[i];
            if (x >= a.X && x <= b.X && b.X > a.X)
            {
                return a.Y + ((b.Y - a.Y) * (x - a.X) / (b.X - a.X));
            }
        }

        return Surface[^1].Y;
    }

    internal static DrivingCourse Build()
    {
        var sections = new List<DrivingSection> { new("Start", StartX, 0f) };
        var path = new DrivingPath(new Vector2(-30f, 14f));
        path.To(-30f, 0f);
        path.Flat(StartX + 30f + 10f);
        foreach (int angle in SlopeAngles)
        {
            path.Flat(RunUp);
            sections.Add(new DrivingSection($"{angle}°", path.At.X, path.At.Y));
            path.Slope(angle, ClimbHeight);
            path.Flat(8f);
            path.Slope(20f, -ClimbHeight);
        }

        path.Flat(RunUp + 6f);
        sections.Add(new DrivingSection("Jump", path.At.X, path.At.Y));
        path.Flat(JumpRunUp);
        path.Slope(25f, 3.5f);
        Vector2 lip = path.At;
        path.To(lip.X + 3f, lip.Y - 5f);
        path.Slope(22f, -10f);
        path.Flat(20f);

        sections.Add(new DrivingSection("Rough", path.At.X, path.At.Y));
        path.Bumps(36f, 10, 0.25f, 0.6f);
        path.Flat(RunUp + 8f);

        // A bar across the road at the height of the bodies: the wheels pass under it and the chassis strikes it.
        var hurdle = new DrivingArea(new Vector2(path.At.X + 0.3f, path.At.Y + HurdleBottom + 0.45f), new Vector2(0.6f, 0.9f));
        sections.Add(new DrivingSection("Hurdle", path.At.X, path.At.Y));
        path.Flat(RunUp);

        Vector2 edge = path.At;
        sections.Add(new DrivingSection("Water", edge.X, edge.Y));
        path.To(edge.X + 2.5f, edge.Y - 3f);
        path.Flat(14f);
        path.To(path.At.X + 2.5f, edge.Y);
        var water = new DrivingArea(new Vector2(edge.X + 9.5f, edge.Y - 1.65f), new Vector2(17.5f, 2.7f));
        path.Flat(15f);
        path.To(path.At.X, edge.Y + 14f);
        return new DrivingCourse(path.Points, sections, lip, water, hurdle);
    }
}
