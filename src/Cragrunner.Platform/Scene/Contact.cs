using System.Numerics;

namespace Cragrunner.Platform;

/// <summary>
/// What a contact hook is told: the other shape's object (its tag says what was hit) and where the shapes touch.
/// One instance is reused from contact to contact, so hooks copy what they keep.
/// </summary>
public sealed class Contact
{
    private readonly List<Vector2> points = new(2);

    public SceneObject Other { get; private set; } = null!;

    public string OtherTag => Other.Tag;

    /// <summary>World points where the shapes touch (empty for triggers).</summary>
    public IReadOnlyList<Vector2> Points => points;

    internal void Set(SceneObject other, ReadOnlySpan<Vector2> touching)
    {
        Other = other;
        points.Clear();
        foreach (Vector2 p in touching)
        {
            points.Add(p);
        }
    }
}
