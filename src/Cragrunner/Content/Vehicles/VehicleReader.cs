/*
 * Turns one vehicle entry into a VehicleDesign by passing a design through a chain of section
 * readers, each returning a copy with its own fields replaced and the previous values used as
 * fallbacks. The chassis is read before the wheels, because the reach check compares each wheel
 * with the chassis outline. Name, controller, kind, outline and wheel reach can reject the
 * vehicle, and each rejection marks the entry as left out before returning null. The art, price
 * and stats read last only fall back, so they cannot reject it.
 */
using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>Reads one vehicle of <c>content/vehicles.json</c>; null, with the reason logged, when it cannot be built.</summary>
internal static class VehicleReader
{
    private const string LeftOut = "the vehicle is left out";

    /// <summary>Metres from the chassis's centre within which every point of a vehicle lies.</summary>
    private const float Reach = 5f;

    internal static VehicleDesign? Read(ContentObject v, int mode)
    {
        // All three fields are read before any is judged, so one load can report a bad controller
        // and a bad kind together.
        string? name = v.Text("name", LeftOut);
        ControllerKind? controller = Choice(v, "controller", ["car", "trolley"], [ControllerKind.Car, ControllerKind.Trolley]);
        VehicleKind? kind = Choice(v, "kind", ["truck", "bike"], [VehicleKind.Truck, VehicleKind.Bike]);
        if (string.IsNullOrWhiteSpace(name) || controller is null || kind is null)
        {
            // Only a name that is present but blank is reported here; a null name skips this line
            // and still rejects the vehicle.
            if (name is { } blank && string.IsNullOrWhiteSpace(blank))
            {
                v.Problem("name", "is empty; " + LeftOut);
            }

            v.LeaveOut();
            return null;
        }

        bool trolley = controller == ControllerKind.Trolley;
        // Comparing the two truths catches both mismatches: a trolley in mode 0 and a car in mode
        // 2.
        if (trolley != (mode == VehicleFile.TrolleyMode))
        {
            v.Problem("controller", trolley
                ? $"is \"trolley\", but only mode {VehicleFile.TrolleyMode} drives trolleys; {LeftOut}"
                : $"is \"car\", but mode {VehicleFile.TrolleyMode} drives trolleys; {LeftOut}");
            v.LeaveOut();
            return null;
        }

        // Fields not set here keep the initial values of VehicleDesign, which the readers below
        // hand on as fallbacks.
        var d = new VehicleDesign { Name = name, Mode = mode, Controller = controller.Value, Kind = kind.Value };
        ContentObject chassis = v.Object("chassis");
        d = Chassis(chassis, d);
        // No points means a plain box, so the outline test is skipped. The count is checked first,
        // so IsConvex is only asked about lists within the physics limit.
        if (d.ChassisPoints.Length > 0 && (d.ChassisPoints.Length > PolygonShape.MaxPoints || !Outline.IsConvex(d.ChassisPoints)))
        {
            chassis.Problem("points", $"do not make a convex outline of 3 to {PolygonShape.MaxPoints} points around some area; {LeftOut}");
            v.LeaveOut();
            return null;
        }

        ContentObject wheels = v.Object("wheels");
        d = Wheels(wheels, v.Object("suspension"), d);
        // Both wheels are checked before either result is used, so a vehicle with two bad wheels
        // gets a line for each.
        bool front = Reaches(wheels, "front", d.FrontWheel, d);
        bool rear = Reaches(wheels, "rear", d.RearWheel, d);
        if (!front || !rear)
        {
            v.LeaveOut();
            return null;
        }

        d = Lean(v.Object("lean"), d);
        if (trolley)
        {
            ContentObject tyre = v.Object("trolley");
            // The drive sits on the vehicle entry itself, while the tyre's radius and position
            // come from its "trolley" object.
            d = d with
            {
                Drive = v.Number("drive", 10f, 200f, d.Drive, required: true),
                TrolleyTyreRadius = tyre.Number("tyreRadius", 0.1f, 1f, d.TrolleyTyreRadius, required: true),
                TrolleyTyre = VehicleFile.Point(tyre, d.TrolleyTyre, Reach),
            };
        }

        return Sale(v, d);
    }

    /// <summary>
    /// The size is read even when points are given, because the body picture, struts and exhaust
    /// are placed from it. A point's coordinate that falls back becomes 0, and the caller's
    /// convexity test then judges the outline with that point in it.
    /// </summary>
    private static VehicleDesign Chassis(ContentObject c, VehicleDesign d)
    {
        Vector2 size = new(c.Number("width", 0.5f, 6f, d.ChassisSize.X, required: true), c.Number("height", 0.2f, 3f, d.ChassisSize.Y, required: true));
        IReadOnlyList<ContentObject> points = c.Objects("points", "the chassis is a plain box");
        return d with
        {
            ChassisSize = size,
            ChassisPoints = [.. points.Select(p => VehicleFile.Point(p, Vector2.Zero, Reach))],
            ChassisDensity = c.Number("density", 0.5f, 100f, d.ChassisDensity, required: true),
            ChassisFriction = c.Number("friction", 0f, 2f, d.ChassisFriction),
        };
    }

    /// <summary>
    /// Both wheels share one radius, density, friction and spring; only their positions differ.
    /// </summary>
    private static VehicleDesign Wheels(ContentObject w, ContentObject spring, VehicleDesign d) => d with
    {
        WheelRadius = w.Number("radius", 0.1f, 2f, d.WheelRadius, required: true),
        WheelDensity = w.Number("density", 0.1f, 50f, d.WheelDensity, required: true),
        WheelFriction = w.Number("friction", 0f, 2f, d.WheelFriction, required: true),
        FrontWheel = VehicleFile.Point(w.Object("front"), d.FrontWheel, Reach),
        RearWheel = VehicleFile.Point(w.Object("rear"), d.RearWheel, Reach),
        SpringFrequency = spring.Number("frequency", 0.5f, 20f, d.SpringFrequency, required: true),
        SpringDamping = spring.Number("damping", 0f, 2f, d.SpringDamping, required: true),
    };

    /// <summary>
    /// A wheel drives only if it can reach the ground: one wholly inside the chassis, or whose bottom is no lower than
    /// the chassis's, leaves the chassis lying on the ground and the vehicle never moves. False, logged, when it cannot.
    /// </summary>
    private static bool Reaches(ContentObject wheels, string field, Vector2 at, VehicleDesign d)
    {
        Vector2[] outline = d.ChassisPoints.Length >= 3 ? d.ChassisPoints : Outline.Box(d.ChassisSize);
        float bottom = outline.Min(p => p.Y);
        string wheel = $"at ({at.X:0.##}, {at.Y:0.##}) with radius {d.WheelRadius:0.##}";
        // This test comes first because an enclosed wheel would also fail the height test below;
        // returning here leaves one line, with the more exact reason.
        if (Outline.Holds(outline, at, d.WheelRadius))
        {
            wheels.Problem(field, $"{wheel} lies wholly inside the chassis, so it can never touch the ground; {LeftOut}");
            return false;
        }

        // Equality is refused too: with the chassis bottom at -0.5 and a radius of 0.5, an axle at
        // y = 0 reaches exactly -0.5 and fails, while one at -0.25 reaches -0.75 and passes.
        if (at.Y - d.WheelRadius >= bottom)
        {
            wheels.Problem(field, $"{wheel} reaches down to y = {at.Y - d.WheelRadius:0.##}, no lower than the chassis's bottom at y = {bottom:0.##}, so it can never touch the ground under it; {LeftOut}");
            return false;
        }

        return true;
    }

    private static VehicleDesign Lean(ContentObject lean, VehicleDesign d) => d with
    {
        LeanGrounded = lean.Number("grounded", 0f, 100f, d.LeanGrounded),
        LeanInAir = lean.Number("inAir", 0f, 100f, d.LeanInAir),
        SpinDamping = lean.Number("damping", 0f, 20f, d.SpinDamping),
    };

    /// <summary>
    /// Each stat is looked up by its position in StatNames, so reordering that array would feed one
    /// stat's numbers to another.
    /// </summary>
    private static VehicleDesign Sale(ContentObject v, VehicleDesign d)
    {
        ContentObject art = v.Object("art");
        ContentObject stats = v.Object("stats");
        return d with
        {
            BodyArt = Named(art, "body", VehicleBodyArt.Styles, d.BodyArt),
            Colour = Named(art, "colour", VehicleBodyArt.Colours, d.Colour),
            Price = v.Whole("price", 0, 100_000_000, 0, required: true),
            IsLocked = v.Switch("locked", false, required: true),
            Speed = Stat(stats.Object(VehicleFile.StatNames[0]), d.Speed),
            Suspension = Stat(stats.Object(VehicleFile.StatNames[1]), d.Suspension),
            Boost = Stat(stats.Object(VehicleFile.StatNames[2]), d.Boost),
        };
    }

    private static VehicleStat Stat(ContentObject s, VehicleStat fallback)
    {
        float start = s.Number("default", 0.1f, 1f, fallback.Default, required: true);
        float limit = s.Number("limit", 0.1f, 1f, fallback.Limit, required: true);
        // Keeps the limit from falling below the start: a default of 0.6 with a limit of 0.4 gives
        // 0.6 for both.
        if (limit < start)
        {
            s.Problem("limit", $"is below the default {start}; the stat starts fully upgraded");
            limit = start;
        }

        return new VehicleStat(start, limit);
    }

    /// <summary>
    /// The two arrays run in parallel, so "trolley" at index 1 picks the value at index 1, and they
    /// must be changed together. Matching is exact, so "Car" is refused. The struct constraint
    /// makes the result a true nullable, keeping "no choice" apart from the enum's first value.
    /// </summary>
    private static T? Choice<T>(ContentObject v, string field, string[] words, T[] values)
        where T : struct
    {
        string? word = v.Text(field, LeftOut);
        int at = word is null ? -1 : Array.IndexOf(words, word);
        if (word is not null && at < 0)
        {
            v.Problem(field, $"\"{word}\" is not one of \"{string.Join("\", \"", words)}\"; {LeftOut}");
        }

        return at < 0 ? null : values[at];
    }

    /// <summary>
    /// Unlike Choice, an unknown word costs only this field, which takes the fallback. The fallback
    /// itself is not checked against the known names.
    /// </summary>
    private static string Named(ContentObject o, string field, IReadOnlyList<string> known, string fallback)
    {
        string? word = o.Text(field, "using " + fallback);
        if (word is null || known.Contains(word))
        {
            return word ?? fallback;
        }

        o.Problem(field, $"\"{word}\" is not one of \"{string.Join("\", \"", known)}\"; using {fallback}");
        return fallback;
    }
}
