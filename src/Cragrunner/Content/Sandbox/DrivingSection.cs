namespace Cragrunner;

/// <summary>
/// One stretch of the driving course: its sign's words, where the feature begins (a slope's foot, the hurdle, the
/// water's edge) and the ground height there. A vehicle put before it stands with its front wheel five metres short.
/// </summary>
internal sealed record DrivingSection(string Name, float FeatureX, float GroundY);
