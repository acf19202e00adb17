/*
 * Turns level entries for moving obstacles into level pieces, each carrying a function that builds
 * its scene object later. Every row of Table takes one of two routes: Sequenced, for kinds whose
 * motion is fixed, or Tabled, for kinds whose "component" picks a reader from Movers, Rotators or
 * Spinners. Either way the placement and the other fields are read at once, and the function
 * returned holds only their values, so building does not go back to the entry. Static fields
 * initialise in written order, so Table must stand before Kinds, and the three dictionaries before
 * Components.
 */
using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// Reads the moving obstacles of a level's "objects": "hammer", "fixedRotator", "mover", "rotator", "spinner",
/// "pendulum" and "arch", each with its authored values, built through <see cref="ObstacleTemplates"/>.
/// </summary>
internal static class ObstacleReader
{
    /// <summary>
    /// Reads a component's own fields straight away and returns the build step with those values
    /// captured; a read placed inside the returned function would be put off until the object is
    /// built.
    /// </summary>
    private delegate Func<SceneObject> Make(ObstaclePlacement at, ObstacleLook look, ContentObject entry);

    /// <summary>
    /// Keys come from the type names and are matched by exact case, so "Xmove" is found and "xmove"
    /// is not. Renaming one of these types also changes the word that level entries must use.
    /// </summary>
    private static readonly Dictionary<string, Make> Movers = new(StringComparer.Ordinal)
    {
        [nameof(Xmove)] = Mover<Xmove>,
        [nameof(XXmove)] = Mover<XXmove>,
        [nameof(Ymove)] = Mover<Ymove>,
        [nameof(Zmove)] = Mover<Zmove>,
        [nameof(baloonUpDownMover)] = Mover<baloonUpDownMover>,
    };

    private static readonly Dictionary<string, Make> Rotators = new(StringComparer.Ordinal)
    {
        [nameof(PingPongRotation)] = Rotator<PingPongRotation>,
        [nameof(PingPongRotation1)] = Rotator<PingPongRotation1>,
        [nameof(SecndPingPongRotation)] = Rotator<SecndPingPongRotation>,
    };

    /// <summary>
    /// Rows made with Fixed take no values of their own from the entry; the last three read a
    /// speed, a rate or both before they return the build step.
    /// </summary>
    private static readonly Dictionary<string, Make> Spinners = new(StringComparer.Ordinal)
    {
        [nameof(CapsuleMove)] = Fixed<CapsuleMove>,
        [nameof(Capsulemovement)] = Fixed<Capsulemovement>,
        [nameof(CylinderMovement)] = Fixed<CylinderMovement>,
        [nameof(MoveCylinder)] = Fixed<MoveCylinder>,
        [nameof(MoveRing)] = Fixed<MoveRing>,
        [nameof(RingerMove)] = Fixed<RingerMove>,
        [nameof(RingMove)] = (at, look, e) =>
        {
            int speed = Speed(e);
            return () => ObstacleTemplates.Spinner<RingMove>(at, look, r => r.speed = speed);
        },
        [nameof(RotatingBar)] = (at, look, e) =>
        {
            int speed = Speed(e);
            Vector3 axes = ObjectFields.Triple(e, "rate", 100f);
            // The casts cut the fraction off towards zero, so a rate of 2.7 becomes 2 and -0.5
            // becomes 0.
            return () => ObstacleTemplates.Spinner<RotatingBar>(at, look, b => (b.speed, b.x, b.y, b.z) = (speed, (int)axes.X, (int)axes.Y, (int)axes.Z));
        },
        [nameof(MyRotation)] = (at, look, e) =>
        {
            Vector3 rate = ObjectFields.Triple(e, "rate", 3600f);
            // The rate is passed on whole here, fractions included, unlike RotatingBar's.
            return () => ObstacleTemplates.Spinner<MyRotation>(at, look, r => r.MRotation = rate);
        },
    };

    /// <summary>Each kind of moving obstacle: its fields, its usual lift and look, and the template it is built by.</summary>
    internal static readonly IReadOnlyList<ObjectKind> Table =
    [
        ObjectKind.One("hammer", (e, site) => Sequenced(e, site, "hammer", null, at => Hammer(at, e))),
        ObjectKind.One("fixedRotator", (e, site) => Sequenced(e, site, "fixedRotator", null, at => FixedRotator(at, ObjectFields.Look(e, ObstacleLook.Bar), e))),
        ObjectKind.One("mover", (e, site) => Tabled(e, site, "mover", Movers)),
        ObjectKind.One("rotator", (e, site) => Tabled(e, site, "rotator", Rotators)),
        ObjectKind.One("spinner", (e, site) => Tabled(e, site, "spinner", Spinners)),
        ObjectKind.One("pendulum", (e, site) => Sequenced(e, site, "pendulum", nameof(vPendulum), at =>
        {
            (float angle, float speed) = (e.Number("angle", 0f, 180f, 90f), e.Number("speed", 0f, 20f, 1.5f));
            return () => ObstacleTemplates.Pendulum(at, p => (p.angle, p.speed) = (angle, speed));
        })),
        ObjectKind.One("arch", (e, site) => Sequenced(e, site, "arch", nameof(triggerRotation), at =>
        {
            (float points, float time) = Turn(e);
            Vector2 offset = ObjectFields.Pair(e, "trigger", 50f, new Vector2(-4f, 0f));
            Vector2 size = ObjectFields.Pair(e, "triggerSize", 50f, new Vector2(1f, 4f));
            // One bad side replaces both: 3 by 0 becomes 1 by 4, not 3 by 4. The offset read above
            // is kept.
            if (size.X <= 0f || size.Y <= 0f)
            {
                e.Problem("triggerSize", "must be more than 0 across and high; using 1 by 4");
                size = new Vector2(1f, 4f);
            }

            return () => ObstacleTemplates.Arch(at, offset, size, a => (a.points, a.time) = (points, time));
        })),
    ];

    internal static readonly HashSet<string> Kinds = [.. Table.Select(k => k.Name)];

    /// <summary>The components a "mover", "rotator" or "spinner" may name, by kind.</summary>
    internal static readonly IReadOnlyDictionary<string, IReadOnlyCollection<string>> Components = new Dictionary<string, IReadOnlyCollection<string>>(StringComparer.Ordinal)
    {
        ["mover"] = [.. Movers.Keys],
        ["rotator"] = [.. Rotators.Keys],
        ["spinner"] = [.. Spinners.Keys],
    };

    /// <summary>
    /// The piece gets only X and Y of the placement, while the build function gets all of it.
    /// read(at) runs before Piece is called, so the kind's own fields are read here and not at
    /// build time.
    /// </summary>
    private static LevelPiece Sequenced(ContentObject e, LevelSite site, string kind, string? component, Func<ObstaclePlacement, Func<SceneObject>> read)
    {
        ObstaclePlacement at = ObjectFields.Placement(e, site, 3f);
        return ObjectFields.Piece(e, new Vector2(at.Position.X, at.Position.Y), kind, component, read(at));
    }

    /// <summary>A kind whose "component" picks the motion; its look defaults to what the component usually turns.</summary>
    private static LevelPiece? Tabled(ContentObject e, LevelSite site, string kind, IReadOnlyDictionary<string, Make> table)
    {
        (string? name, Make? make) = ObjectFields.Component(e, table, kind);
        // Without a known component there is nothing to build: the null makes ObjectKind.One give
        // an empty list, and the placement and look are not read.
        if (make is null || name is null)
        {
            e.LeaveOut();
            return null;
        }

        ObstaclePlacement at = ObjectFields.Placement(e, site, 2f);
        ObstacleLook look = ObjectFields.Look(e, UsualLook(name));
        return ObjectFields.Piece(e, new Vector2(at.Position.X, at.Position.Y), kind, name, make(at, look, e));
    }

    /// <summary>
    /// Arms are tried from the top and match by exact case: MoveRing and RingerMove give Ring,
    /// Capsulemovement gives Capsule, and PingPongRotation and RotatingBar fall through to Bar. A
    /// new component gets its look from its name alone, so it may need an arm of its own above
    /// these.
    /// </summary>
    private static ObstacleLook UsualLook(string component) => component switch
    {
        nameof(baloonUpDownMover) => ObstacleLook.Balloon,
        _ when component.Contains("Ring", StringComparison.Ordinal) => ObstacleLook.Ring,
        _ when component.Contains("Cylinder", StringComparison.Ordinal) => ObstacleLook.Cylinder,
        _ when component.Contains("Capsule", StringComparison.Ordinal) => ObstacleLook.Capsule,
        _ => ObstacleLook.Bar,
    };

    private static Func<SceneObject> Hammer(ObstaclePlacement at, ContentObject e)
    {
        Vector3 by = ObjectFields.Triple(e, "by", 100f);
        (float speed, float fade, float delay) = Timing(e);
        return () => ObstacleTemplates.Hammer(at, h => (h.x, h.y, h.z, h.speed, h.timeMultiplier, h.timeDelay) = (by.X, by.Y, by.Z, speed, fade, delay));
    }

    private static Func<SceneObject> FixedRotator(ObstaclePlacement at, ObstacleLook look, ContentObject e)
    {
        Vector3 by = ObjectFields.Triple(e, "by", 3600f);
        (float speed, float fade, float delay) = Timing(e);
        // The turn is cut to whole numbers, 45.9 to 45, whereas Hammer passes its fractions on.
        return () => ObstacleTemplates.FixedRotator(at, look, r => (r.x, r.y, r.z, r.speed, r.timeMultiplier, r.timeDelay) = ((int)by.X, (int)by.Y, (int)by.Z, speed, fade, delay));
    }

    /// <summary>
    /// Hammer and FixedRotator take these three floats apart by position, so a swapped order would
    /// still compile and give the wrong motion. The speed range starts at 0.05, which leaves zero
    /// out.
    /// </summary>
    private static (float Speed, float Fade, float Delay) Timing(ContentObject e) =>
        (e.Number("speed", 0.05f, 60f, 1f), e.Number("timeMultiplier", 0f, 1f, 0.5f), e.Number("timeDelay", 0f, 600f, 0f));

    /// <summary>
    /// Shared by the arch and by Rotator; points may be negative, while the range of time starts
    /// above zero.
    /// </summary>
    private static (float Points, float Time) Turn(ContentObject e) =>
        (e.Number("points", -100f, 100f, 1f), e.Number("time", 0.05f, 600f, 2f));

    private static int Speed(ContentObject e) => e.Whole("speed", -3600, 3600, 90);

    /// <summary>
    /// BackAndForthMover supplies the Speed and Distance set below, so one method serves every row
    /// of Movers. Distance is a required field and may be negative, down to minus the terrain's
    /// reach.
    /// </summary>
    private static Func<SceneObject> Mover<T>(ObstaclePlacement at, ObstacleLook look, ContentObject e)
        where T : BackAndForthMover, new()
    {
        (float speed, float distance) = (e.Number("speed", 0.05f, 600f, 2f), e.Number("distance", -TerrainReader.Reach, TerrainReader.Reach, 0f, required: true));
        return () => ObstacleTemplates.Mover<T>(at, look, m => (m.Speed, m.Distance) = (speed, distance));
    }

    private static Func<SceneObject> Rotator<T>(ObstaclePlacement at, ObstacleLook look, ContentObject e)
        where T : PingPongTurn, new()
    {
        (float points, float time) = Turn(e);
        return () => ObstacleTemplates.Rotator<T>(at, look, r => (r.points, r.time) = (points, time));
    }

    /// <summary>
    /// The entry is a parameter only to fit Make; nothing is read from it, so a "speed" given for
    /// such a component is not used here.
    /// </summary>
    private static Func<SceneObject> Fixed<T>(ObstaclePlacement at, ObstacleLook look, ContentObject e)
        where T : ConstantSpin, new() => () => ObstacleTemplates.Spinner<T>(at, look);
}
