/*
 * Turns a level's terrain entries into ground polylines and a table of named segment spans. `Read`
 * takes the runs in order, gets each one's points from its entries or from `TerrainPath.Build`,
 * checks them, and gathers the results in one `LevelSite`. `SegmentId` and `Segment` each read one
 * entry and return null when there is nothing usable. Bad content is reported on the content
 * object it came from and reading carries on, so one pass can report several problems.
 */
using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// Reads a level's "terrain" list: each run is either explicit "points" or a "from" point and "segments" (flat, slope,
/// ramp, hill, bumps, drop) laid by <see cref="TerrainPath"/>. A run that crosses itself, or whose points go back
/// from right to left, is a problem. A segment may carry an "id", unique in the level, for objects to stand at.
/// </summary>
internal static class TerrainReader
{
    /// <summary>
    /// Half the side of the square, centred on the origin, that `Point` passes as the range of both
    /// coordinates.
    /// </summary>
    internal const float Reach = 10000f;

    /// <summary>
    /// Built from the enum for the error message alone. A new `SegmentKind` is listed here at once,
    /// but is still refused until `Segment` has a case for its lower-case name.
    /// </summary>
    private static readonly string SegmentKinds = ChoiceList.Either(Enum.GetNames<SegmentKind>().Select(n => n.ToLowerInvariant()));

    internal static LevelSite Read(ContentObject root)
    {
        var ground = new List<LevelGround>();
        // Shared by all runs, which makes ids unique across the level and not just within a run.
        // Ordinal comparison keeps "Ramp" and "ramp" apart.
        var marks = new Dictionary<string, SegmentMark>(StringComparer.Ordinal);
        foreach (ContentObject run in root.Objects("terrain", "the level has no ground", required: true))
        {
            float depth = run.Number("depth", 0.2f, 500f, 40f);
            IReadOnlyList<ContentObject> explicitPoints = run.Objects("points", "the run has no points");
            IReadOnlyList<ContentObject> segments = run.Objects("segments", "the run has no segments");
            Vector2[] points;
            string field;
            if (explicitPoints.Count > 0)
            {
                if (segments.Count > 0)
                {
                    // After this report the points win: the segments are not read, so their ids
                    // never reach `marks`.
                    run.Problem("segments", "are given as well as points; a run is one or the other");
                }

                points = explicitPoints.Select(Point).ToArray();
                field = run.Path + ".points";
                LeftToRight(explicitPoints, points);
            }
            else
            {
                // A run with neither list also comes here, with no segments to lay.
                ContentObject from = run.Object("from");
                float smoothing = run.Number("smoothing", 0f, 200f, 12f);
                Vector2 start = Point(from);
                var laid = new List<TerrainSegment>(segments.Count);
                // Left edge of the next segment. From 5, a flat of 10 and a slope of 20 are marked
                // at 5 and 15, and x ends at 35.
                float x = start.X;
                foreach (ContentObject entry in segments)
                {
                    // Read before the kind, so a malformed id is reported even when the segment
                    // itself is left out.
                    string? id = SegmentId(entry);
                    if (Segment(entry) is not { } segment)
                    {
                        // Neither x nor `marks` changes, so the next segment starts where this one
                        // would have.
                        continue;
                    }

                    // `TryAdd` keeps the first holder of the id. The later segment is reported but
                    // still laid below, only without a mark.
                    if (id is not null && !marks.TryAdd(id, new SegmentMark(id, x, segment.Length, entry.Path)))
                    {
                        entry.Problem("id", $"\"{id}\" is already the id of {marks[id].Field}; ids name one segment each");
                    }

                    laid.Add(segment);
                    x += segment.Length;
                }

                points = TerrainPath.Build(start, smoothing, laid);
                field = run.Path + ".segments";
            }

            if (points.Length < 2)
            {
                run.Problem(explicitPoints.Count > 0 ? "points" : "segments", "make fewer than 2 points; the run has no ground");
                continue;
            }

            // Unlike a run that is too short, a crossing one is reported and still added to the
            // ground.
            if (GroundProbe.FirstCrossing(points) is int at)
            {
                run.Problem(explicitPoints.Count > 0 ? "points" : "segments", $"cross themselves near x = {points[at].X:0.#}; the ground must not fold over itself");
            }

            ground.Add(new LevelGround(points, depth, field));
        }

        return new LevelSite(ground, marks);
    }

    /// <summary>A segment's "id": letters, digits, "-" and "_", starting with a letter, so it reads the same in every editor.</summary>
    private static string? SegmentId(ContentObject s)
    {
        string? id = s.Text("id", "the segment has no id", required: false);
        if (id is not null && !IsId(id))
        {
            s.Problem("id", $"\"{id}\" is not an id: letters, digits, - and _, starting with a letter");
            return null;
        }

        return id;
    }

    /// <summary>
    /// The length test must come first, as it guards `id[0]` against an empty id. "a-1" passes;
    /// "1a" does not.
    /// </summary>
    private static bool IsId(string id) =>
        id.Length > 0 && char.IsAsciiLetter(id[0]) && id.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_');

    /// <summary>A run's surface goes from left to right: the first point whose x goes back is a problem naming it.</summary>
    private static void LeftToRight(IReadOnlyList<ContentObject> entries, Vector2[] points)
    {
        for (int i = 1; i < points.Length; i++)
        {
            // Strictly less, so two points may share an x and form a vertical step: 0, 5, 5
            // passes, and a following 3 is reported.
            if (points[i].X < points[i - 1].X)
            {
                entries[i].Problem("x", $"is {points[i].X:0.##}, left of the point before it at x = {points[i - 1].X:0.##}; a run's points go from left to right");
                return;
            }
        }
    }

    internal static Vector2 Point(ContentObject p) =>
        new(p.Number("x", -Reach, Reach, 0f, required: true), p.Number("y", -Reach, Reach, 0f, required: true));

    /// <summary>
    /// Null tells `Read` to skip the entry. Values a kind does not use keep the record's defaults,
    /// such as an angle of 0 for a flat.
    /// </summary>
    private static TerrainSegment? Segment(ContentObject s)
    {
        string? kind = s.Text("kind", "the segment is left out");
        switch (kind)
        {
            case "flat":
                return new TerrainSegment(SegmentKind.Flat, Length(s));
            case "slope":
                return new TerrainSegment(SegmentKind.Slope, Length(s), Angle(s));
            case "ramp":
                return new TerrainSegment(SegmentKind.Ramp, Length(s), Angle(s));
            case "hill":
                return new TerrainSegment(SegmentKind.Hill, Length(s), Height: s.Number("height", -100f, 100f, 0f, required: true));
            case "bumps":
                return new TerrainSegment(
                    SegmentKind.Bumps,
                    Length(s),
                    Height: s.Number("height", -5f, 5f, 0.3f, required: true),
                    Count: s.Whole("count", 1, 100, 1, required: true));
            case "drop":
                float height = s.Number("height", 0.2f, 100f, 1f, required: true);
                // Height is read first because the optional length defaults to a quarter of it: a
                // drop of 8 runs 2 along x. A length of 0 is within range and leaves the next
                // segment starting at the same x.
                return new TerrainSegment(SegmentKind.Drop, s.Number("length", 0f, 100f, height * 0.25f), Height: height);
            case null:
                // No `Problem` call here, unlike the default case: `Text` was already given the
                // wording for a missing kind.
                s.LeaveOut();
                return null;
            default:
                s.Problem("kind", $"\"{kind}\" is not a segment kind ({SegmentKinds}); the segment is left out");
                s.LeaveOut();
                return null;
        }
    }

    private static float Length(ContentObject s) => s.Number("length", 0.5f, 5000f, 10f, required: true);

    private static float Angle(ContentObject s) => s.Number("angle", -60f, 60f, 0f, required: true);
}
