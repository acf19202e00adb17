namespace Cragrunner;

/// <summary>
/// One stretch of the driving course: its sign's words, where the feature begins (a slope's foot, the jump's run-up,
/// the first bump, the hurdle, the water's edge), the ground height there, a climb's angle (0 for anything else) and
/// how high the ground rises from there before it first falls. A vehicle put before it stands with its front wheel
/// five metres short.
/// </summary>
internal sealed record DrivingSection(string Name, float FeatureX, float GroundY, int Angle = 0, float Rise = 0f);
