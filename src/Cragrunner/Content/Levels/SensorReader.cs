/*
 * Turns level entries for contact pieces and ropes into level pieces whose scene objects are built
 * later. Most rows of Table read a position, gather the other fields into a settings value, and
 * hand ObjectFields.Piece a function that passes those settings to a template. FootSwitch makes
 * its LevelPiece directly instead, because its build function must be given the objects it starts.
 * A wrong sprite, driver or list of nodes is reported and replaced by a default, so these readers
 * return a piece for every entry.
 */
using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// Reads the contact pieces and ropes of a level's "objects": "droppingPiece", "chain", "hooked", "cargo",
/// "collectible", "footSwitch" and "rope", each with its authored values, built through <see cref="SensorTemplates"/>,
/// <see cref="SensorChain"/> and <see cref="RopeTemplates"/>.
/// </summary>
internal static class SensorReader
{
    /// <summary>
    /// A word added here passes the check on "sprite" but is still built as a star until the choice
    /// of CollectibleKind gets a branch for it.
    /// </summary>
    private static readonly string[] Sprites = ["star", "diamond", "boost"];
    /// <summary>
    /// A word added here likewise needs a branch where Rope picks its RopeDriver, or it ends up as
    /// None.
    /// </summary>
    private static readonly string[] Drivers = ["none", "pointer", "swing"];

    /// <summary>Each kind of contact piece and rope: its fields, its usual lift, and the template it is built by.</summary>
    internal static readonly IReadOnlyList<ObjectKind> Table =
    [
        ObjectKind.One("droppingPiece", (e, site) =>
        {
            Vector2 at = ObjectFields.Position(e, site, 0f);
            var s = new DroppingPieceSettings(at, new Vector2(e.Number("width", 0.2f, 20f, 3f), e.Number("height", 0.05f, 2f, 0.3f)), e.Number("angle", -180f, 180f, 0f));
            return ObjectFields.Piece(e, at, "droppingPiece", nameof(NewBehaviourScript), () => SensorTemplates.DroppingPiece(s));
        }),
        ObjectKind.One("chain", (e, site) =>
        {
            Vector2 at = ObjectFields.Position(e, site, 6f);
            float link = e.Number("linkLength", 0.1f, 3f, 0.6f);
            // The two areas are sizes and go through Area, which asks for sides above zero; hideAt
            // is a point that may be negative, as its default of 8, -4 is, so it is read as a
            // plain pair.
            var s = new ChainSettings(at, e.Whole("links", 1, 50, 6), link, Area(e, "showArea", new Vector2(4f, 12f)), ObjectFields.Pair(e, "hideAt", 100f, new Vector2(8f, -4f)), Area(e, "hideArea", new Vector2(1f, 12f)));
            return ObjectFields.Piece(e, at, "chain", nameof(chainenable), () => SensorChain.Chain(s));
        }),
        ObjectKind.One("hooked", (e, site) =>
        {
            Vector2 at = ObjectFields.Position(e, site, 1f);
            var s = new HookedSettings(at, Area(e, "size", new Vector2(0.8f, 0.8f)));
            return ObjectFields.Piece(e, at, "hooked", nameof(getbody), () => SensorTemplates.Hooked(s));
        }),
        ObjectKind.One("cargo", (e, site) =>
        {
            Vector2 at = ObjectFields.Position(e, site, 2f);
            var s = new CargoSettings(at, e.Number("radius", 0.1f, 3f, 0.4f));
            return ObjectFields.Piece(e, at, "cargo", nameof(balllevelfail), () => SensorTemplates.Cargo(s));
        }),
        ObjectKind.One("collectible", (e, site) =>
        {
            Vector2 at = ObjectFields.Position(e, site, 1.2f);
            // A sprite that reads as null becomes "star" before the check, so only a word that was
            // given can be reported as unknown.
            string sprite = e.Text("sprite", "the collectible is a star") ?? "star";
            if (!Sprites.Contains(sprite))
            {
                e.Problem("sprite", $"\"{sprite}\" is not a collectible ({string.Join(", ", Sprites)}); using star");
                sprite = "star";
            }

            var s = new CollectibleSettings(at, sprite == "diamond" ? CollectibleKind.Diamond : sprite == "boost" ? CollectibleKind.Boost : CollectibleKind.Star, e.Number("speed", 0.1f, 20f, 2f));
            // The piece carries the corrected word, so an unknown "moon" gives a star both in the
            // settings and in Sprite.
            return ObjectFields.Piece(e, at, "collectible", nameof(stars), () => SensorTemplates.Collectible(s)) with { Sprite = sprite };
        }),
        ObjectKind.One("footSwitch", (e, site) => FootSwitch(e, site)),
        ObjectKind.One("rope", (e, site) => Rope(e, site)),
    ];

    /// <summary>
    /// Taken from Table so that the two cannot drift apart; it must stay below Table, which has to
    /// be filled first.
    /// </summary>
    internal static readonly HashSet<string> Kinds = [.. Table.Select(k => k.Name)];

    /// <summary>The words a collectible's "sprite" and a rope's "driver" may be.</summary>
    internal static IReadOnlyList<string> CollectibleSprites => Sprites;

    internal static IReadOnlyList<string> RopeDrivers => Drivers;

    private static LevelPiece FootSwitch(ContentObject e, LevelSite site)
    {
        Vector2 at = ObjectFields.Position(e, site, 0.1f);
        Vector2 size = Area(e, "size", new Vector2(2f, 0.3f));
        var starts = new List<string>();
        foreach (ContentObject id in e.Objects("starts", "it starts nothing", required: true))
        {
            // An item whose id reads as null is skipped and the rest keep their order; with no ids
            // at all the switch is still placed.
            if (id.Text("id", "left out") is { } name)
            {
                starts.Add(name);
            }
        }

        // Only the names are known at this point. The objects themselves arrive as the argument of
        // the build function, so they must be built before the switch is. The piece's own size is
        // just 1 by 1; the size that was read goes into the settings.
        return new LevelPiece(PieceKind.Object, at, Vector2.One, Field: e.Path, Object: new PlacedObject("footSwitch", nameof(chainenable1), ObjectFields.Id(e), starts,
            obstacles => SensorTemplates.FootSwitch(new FootSwitchSettings(at, size, obstacles))));
    }

    private static LevelPiece Rope(ContentObject e, LevelSite site)
    {
        Vector2 at = ObjectFields.Position(e, site, 4f);
        var nodes = new List<Vector3>();
        foreach (ContentObject node in e.Objects("nodes", "the rope is left out", required: true))
        {
            nodes.Add(new Vector3(node.Number("x", -100f, 100f, 0f, required: true), node.Number("y", -100f, 100f, 0f, required: true), 0f));
        }

        // The count is tested first, so an empty list never reaches nodes[0]. Only the two ends
        // are measured: points from (0, 0) to (0.03, 0) are 0.03 apart and are replaced, and so is
        // a loop that ends where it began.
        if (nodes.Count < 2 || Vector3.Distance(nodes[0], nodes[^1]) < 0.05f)
        {
            e.Problem("nodes", "must be two or more points with some length between the first and the last; using a 6 m line");
            nodes = [new(-3f, 0f, 0f), new(3f, 0f, 0f)];
        }

        // Leaving the driver out is allowed and becomes "none" here, which is in Drivers and so
        // passes the check without a report.
        string driver = e.Text("driver", "nothing drives it", required: false) ?? "none";
        if (!Drivers.Contains(driver))
        {
            e.Problem("driver", $"\"{driver}\" is not a rope driver ({string.Join(", ", Drivers)}); nothing drives it");
            driver = "none";
        }

        var s = new RopeSettings
        {
            Position = at,
            Nodes = nodes,
            HangFirstSegment = e.Switch("hangFirst", true),
            HangLastSegment = e.Switch("hangLast", true),
            BreakableJoints = e.Switch("breakable", false),
            BreakForce = e.Number("breakForce", 1f, 100000f, 100f),
            BendLimit = e.Whole("bendLimit", 0, 180, 45),
            EnablePhysics = e.Switch("physics", true),
            Driver = driver == "pointer" ? RopeDriver.Pointer : driver == "swing" ? RopeDriver.Swing : RopeDriver.None,
        };
        // Inside this class plain Rope means this method, so the type is named in full; the text
        // is still just "Rope".
        return ObjectFields.Piece(e, at, "rope", nameof(Cragrunner.Rope), () => RopeTemplates.Build(s));
    }

    /// <summary>A nested { "x", "y" } size, each part more than 0 and at most 50 m.</summary>
    private static Vector2 Area(ContentObject e, string name, Vector2 fallback)
    {
        // Each side falls back by itself: a "showArea" that gives only x = 6 becomes 6 by 12.
        ContentObject area = e.Object(name);
        return new Vector2(area.Number("x", 0.05f, 50f, fallback.X), area.Number("y", 0.05f, 50f, fallback.Y));
    }
}
