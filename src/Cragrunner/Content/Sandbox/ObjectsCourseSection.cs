namespace Cragrunner;

/// <summary>One stop of the objects course: what stands there, and the x of the first object of it, in metres.</summary>
internal readonly record struct ObjectsCourseSection(string Name, float X);
