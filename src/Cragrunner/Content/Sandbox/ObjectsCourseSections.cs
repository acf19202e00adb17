namespace Cragrunner;

/// <summary>
/// Splits the objects course into stops, read from the course's own file: objects standing within a few metres of
/// each other (the three collectibles, a switch's lift bar) make one stop, named after what stands there.
/// </summary>
internal static class ObjectsCourseSections
{
    /// <summary>Objects closer than this to the previous one join its stop.</summary>
    private const float Joined = 9f;

    /// <summary>Objects this close to the start (the crate hooked to the vehicle) are no stop of their own.</summary>
    private const float AtStart = 4f;

    internal static IReadOnlyList<ObjectsCourseSection> From(LevelLayout layout)
    {
        var stops = new List<ObjectsCourseSection> { new("start", layout.Start.Position.X) };
        var names = new List<string>();
        float first = 0f;
        float last = 0f;
        foreach (LevelPiece piece in layout.Pieces.Where(p => p.Object is not null && p.Position.X > layout.Start.Position.X + AtStart).OrderBy(p => p.Position.X))
        {
            if (names.Count > 0 && piece.Position.X - last > Joined)
            {
                stops.Add(new ObjectsCourseSection(string.Join(" + ", names), first));
                names.Clear();
            }

            if (names.Count == 0)
            {
                first = piece.Position.X;
            }

            if (!names.Contains(Name(piece)))
            {
                names.Add(Name(piece));
            }

            last = piece.Position.X;
        }

        if (names.Count > 0)
        {
            stops.Add(new ObjectsCourseSection(string.Join(" + ", names), first));
        }

        return stops;
    }

    private static string Name(LevelPiece piece) => piece.Object!.Kind switch
    {
        "collectible" => "collectibles",
        "mover" or "rotator" or "spinner" => piece.Object.Component ?? piece.Object.Kind,
        string kind => kind,
    };
}
