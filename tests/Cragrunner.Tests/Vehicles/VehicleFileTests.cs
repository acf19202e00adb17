/*
 * Tests how a vehicle file is read, what is reported about bad entries and what the catalogue
 * makes of the result. Most tests start from one good vehicle, Car, turn it into a four-mode file
 * in a temporary folder, load that and compare the returned designs with the warnings gathered in
 * problems. The remaining tests hold the shipped file to the same rules. The log subscription made
 * in the constructor must be in place before a load, since the warnings arrive only through it.
 */
using System.Text.Json.Nodes;
using Cragrunner.Platform;

namespace Cragrunner.Tests.Vehicles;

public sealed class VehicleFileTests : IDisposable
{
    /// <summary>
    /// A vehicle without faults, which the tests alter by text replacement or by field path. Its
    /// box chassis spans x from -1.5 to 1.5 and y from -0.4 to 0.4, and the wheel rows of Faults
    /// depend on those numbers, so a change here can change their expected messages.
    /// </summary>
    private const string Car = """
        { "name": "Base", "controller": "car", "kind": "truck",
          "chassis": { "width": 3, "height": 0.8, "density": 10 },
          "wheels": { "radius": 0.5, "density": 2, "friction": 0.9, "front": { "x": 1.1, "y": -0.7 }, "rear": { "x": -1.1, "y": -0.7 } },
          "suspension": { "frequency": 4, "damping": 0.7 }, "lean": { "grounded": 24, "damping": 2 },
          "art": { "body": "pickup", "colour": "red" }, "price": 100, "locked": true,
          "stats": { "Speed": { "default": 0.3, "limit": 1 }, "Suspension": { "default": 0.3, "limit": 1 }, "Boost": { "default": 0.3, "limit": 1 } } }
        """;

    private readonly string folder = Directory.CreateTempSubdirectory("cragrunner-vehicles-").FullName;
    private readonly List<string> problems = new();

    /// <summary>
    /// xUnit makes a new instance for each test and each theory row, so every case starts with its
    /// own folder and an empty problem list.
    /// </summary>
    public VehicleFileTests() => Log.LineWritten += Collect;

    /// <summary>
    /// Each row gives a dotted field path, its new JSON text (null removes the field), the expected
    /// warning and a check on mode 0's first vehicle. Faults in names, kinds or shapes drop the
    /// vehicle; bad numbers and colours fall back to a usable value. For example, a wheel at (1, 0)
    /// with radius 0.3 spans 0.7 to 1.3 by -0.3 to 0.3, wholly inside the box, and a rear wheel at
    /// y 0.2 with radius 0.5 reaches only -0.3, above the box's bottom at -0.4. A Boost limit of
    /// 0.2 under a default of 0.3 is raised to 0.3.
    /// </summary>
    public static TheoryData<string, string?, string, Func<VehicleDesign, bool>> Faults => new()
    {
        { "name", null, "modes[0].vehicles[0].name is missing; the vehicle is left out", LeftOut },
        { "name", "\"  \"", "modes[0].vehicles[0].name is empty; the vehicle is left out", LeftOut },
        { "kind", "3", "modes[0].vehicles[0].kind is 3, not text; the vehicle is left out", LeftOut },
        { "kind", "\"boat\"", "modes[0].vehicles[0].kind \"boat\" is not one of \"truck\", \"bike\"; the vehicle is left out", LeftOut },
        { "controller", "\"hover\"", "modes[0].vehicles[0].controller \"hover\" is not one of \"car\", \"trolley\"; the vehicle is left out", LeftOut },
        { "controller", "\"trolley\"", "modes[0].vehicles[0].controller is \"trolley\", but only mode 2 drives trolleys; the vehicle is left out", LeftOut },
        { "chassis.points", """[{ "x": -1, "y": 0 }, { "x": 0, "y": 0.1 }, { "x": 1, "y": 0 }, { "x": 0, "y": 1 }]""", "modes[0].vehicles[0].chassis.points do not make a convex outline of 3 to 8 points around some area; the vehicle is left out", LeftOut },
        {
            "wheels", """{ "radius": 0.3, "density": 2, "friction": 0.9, "front": { "x": 1, "y": 0 }, "rear": { "x": -1.1, "y": -0.7 } }""",
            "modes[0].vehicles[0].wheels.front at (1, 0) with radius 0.3 lies wholly inside the chassis, so it can never touch the ground; the vehicle is left out", LeftOut
        },
        {
            "chassis.points", """[{ "x": -1.5, "y": -1.3 }, { "x": 1.6, "y": -1.3 }, { "x": 1.6, "y": 0.4 }, { "x": -1.5, "y": 0.4 }]""",
            "modes[0].vehicles[0].wheels.front at (1.1, -0.7) with radius 0.5 lies wholly inside the chassis, so it can never touch the ground; the vehicle is left out", LeftOut
        },
        {
            "wheels.rear", """{ "x": -1.8, "y": 0.2 }""",
            "modes[0].vehicles[0].wheels.rear at (-1.8, 0.2) with radius 0.5 reaches down to y = -0.3, no lower than the chassis's bottom at y = -0.4, so it can never touch the ground under it; the vehicle is left out", LeftOut
        },
        { "wheels.radius", "-0.5", "modes[0].vehicles[0].wheels.radius is -0.5, not a number from 0.1 to 2; using 0.5", d => d.WheelRadius == 0.5f },
        { "wheels.density", null, "modes[0].vehicles[0].wheels.density is missing; using 2", d => d.WheelDensity == 2f },
        { "suspension.frequency", "\"stiff\"", "modes[0].vehicles[0].suspension.frequency is \"stiff\", not a number from 0.5 to 20; using 4", d => d.SpringFrequency == 4f },
        { "lean.damping", "-1", "modes[0].vehicles[0].lean.damping is -1, not a number from 0 to 20; using 0", d => d.SpinDamping == 0f && d.LeanGrounded == 24f },
        { "lean.grounded", "\"hard\"", "modes[0].vehicles[0].lean.grounded is \"hard\", not a number from 0 to 100; using 20", d => d.LeanGrounded == 20f && d.SpinDamping == 2f && d.LeanInAir == 10f },
        { "price", "-5", "modes[0].vehicles[0].price is -5, not a whole number from 0 to 100000000; using 0", d => d.Price == 0 },
        { "art.colour", "\"plaid\"", "modes[0].vehicles[0].art.colour \"plaid\" is not one of \"red\", \"blue\", \"cyan\", \"amber\", \"gold\", \"green\", \"steel\"; using red", d => d.Colour == "red" },
        { "stats.Boost.limit", "0.2", "modes[0].vehicles[0].stats.Boost.limit is below the default 0.3; the stat starts fully upgraded", d => d.Boost == new VehicleStat(0.3f, 0.3f) },
        { "wheels.spokes", "5", "modes[0].vehicles[0].wheels.spokes is an unknown field; ignored", d => d.Name == "Base" },
    };

    public void Dispose()
    {
        // The event is static, so without this the finished instance would stay referenced and go
        // on collecting other tests' lines.
        Log.LineWritten -= Collect;
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void TheShippedFileLoadsCleanlyWithTrucksAndBikesInEveryModeAndTrolleysInModeTwo()
    {
        List<VehicleDesign>[] modes = VehicleFile.Load(VehicleFile.DefaultPath);

        // Collect drops lines below Warning, so an empty list means no warnings or errors, not a
        // silent load.
        Assert.Empty(problems);
        Assert.Equal(VehicleFile.Modes, modes.Length);
        for (int mode = 0; mode < modes.Length; mode++)
        {
            Assert.True(modes[mode].Count >= 3, $"mode {mode} has {modes[mode].Count} vehicles");
            Assert.Contains(modes[mode], d => d.Kind == VehicleKind.Truck);
            Assert.Contains(modes[mode], d => d.Kind == VehicleKind.Bike);
            // Comparing the two booleans checks both directions: the trolley mode holds only
            // trolleys, and no other mode holds one.
            Assert.All(modes[mode], d => Assert.Equal(mode == VehicleFile.TrolleyMode, d.Controller == ControllerKind.Trolley));
            Assert.False(modes[mode][0].IsLocked);
        }
    }

    [Fact]
    public void WithinAModeNoTwoShippedVehiclesShareAMassAWheelRadiusOrASpringFrequency()
    {
        foreach (List<VehicleDesign> mode in VehicleFile.Load(VehicleFile.DefaultPath))
        {
            // Masses are compared to one decimal, so 9.96 and 10.04 count as the same, while radii
            // and frequencies must differ as exact values.
            Assert.Equal(mode.Count, mode.Select(d => MathF.Round(d.Mass, 1)).Distinct().Count());
            Assert.Equal(mode.Count, mode.Select(d => d.WheelRadius).Distinct().Count());
            Assert.Equal(mode.Count, mode.Select(d => d.SpringFrequency).Distinct().Count());
        }
    }

    [Theory]
    [MemberData(nameof(Faults))]
    public void AFaultIsOneLineNamingTheFileTheVehicleAndTheFieldAndTheVehicleIsLeftOutOrDefaulted(string field, string? json, string line, Func<VehicleDesign, bool> outcome)
    {
        List<VehicleDesign>[] modes = Load(With(field, json));

        // The warning must match a whole collected line, file path included. Further warnings are
        // allowed, since a mode that loses its only vehicle is reported as well.
        string whole = $"content file {Path.Combine(folder, VehicleFile.FileName)}: {line}";
        Assert.Contains(whole, problems);
        Assert.True(outcome(modes[0][0]), $"unexpected vehicle: {modes[0][0]}");
        // A fault in mode 0 must not spill over: modes 1 to 3 each still hold their one good
        // vehicle. The trolley is also called Base, because Trolley() leaves the name alone.
        Assert.All(modes.Skip(1), m => Assert.Equal("Base", Assert.Single(m).Name));
    }

    [Fact]
    public void AModeBeyondTheFourIsLeftOutAndAModeWithNoVehicleGetsTheStandIn()
    {
        List<VehicleDesign>[] modes = Load($$"""{ "modes": [ { "vehicles": [ {{Car}} ] }, { "vehicles": [] } ] }""", extra: 3);

        Assert.Contains(problems, p => p.EndsWith("modes[4].vehicles belong to mode 4, but the game has modes 0 to 3; left out", StringComparison.Ordinal));
        Assert.Contains(problems, p => p.EndsWith("mode 1 has no vehicle that can be built; the built-in stand-in car is used", StringComparison.Ordinal));
        Assert.Equal(["Base", "Stand-in", "Base", "Base"], modes.Select(m => Assert.Single(m).Name));
        Assert.Equal(ControllerKind.Trolley, modes[VehicleFile.TrolleyMode][0].Controller);
    }

    [Fact]
    public void TwoVehiclesOfAModeThatWouldDriveAlikeAreBothKeptWithAWarning()
    {
        // Only the quoted name is replaced, so mass, wheel radius and spring frequency stay equal,
        // which is what sets off the warning.
        string twin = Car.Replace("\"Base\"", "\"Twin\"", StringComparison.Ordinal);
        List<VehicleDesign>[] modes = Load($$"""{ "modes": [ { "vehicles": [ {{Car}}, {{twin}} ] }, { "vehicles": [ {{Car}} ] }, { "vehicles": [ {{Trolley()}} ] }, { "vehicles": [ {{Car}} ] } ] }""");

        Assert.Equal(["Base", "Twin"], modes[0].Select(d => d.Name));
        Assert.Contains(problems, p => p.EndsWith("mode 0: \"Twin\" has the mass, wheel radius and spring frequency of \"Base\", so they drive alike; both kept", StringComparison.Ordinal));
    }

    [Fact]
    public void TheCatalogueSummarisesEachModesVehiclesInFileOrder()
    {
        VehicleCatalogue.Load(VehicleFile.DefaultPath);
        // The same file is loaded a second time, straight through VehicleFile, to give the
        // catalogue's summaries something to be compared with.
        List<VehicleDesign>[] modes = VehicleFile.Load(VehicleFile.DefaultPath);

        for (int mode = 0; mode < VehicleFile.Modes; mode++)
        {
            IReadOnlyList<VehicleSummary> shown = VehicleCatalogue.ForMode(mode);
            // Both sequences are compared item by item, so a wrong order fails as surely as a
            // wrong value.
            Assert.Equal(modes[mode].Select(d => (d.Name, d.Price, d.IsLocked, d.Speed, d.Suspension, d.Boost)), shown.Select(s => (s.Name, s.Price, s.IsLocked, s.Speed, s.Suspension, s.Boost)));
            // The path is built from the mode and the position in the file, so the second vehicle
            // of mode 0 is "Vehicles/0/1"; reordering the file therefore moves the paths.
            Assert.Equal(Enumerable.Range(0, shown.Count).Select(i => $"Vehicles/{mode}/{i}"), shown.Select(s => s.TemplatePath));
        }

        // A mode past the last one gives an empty list rather than an exception.
        Assert.Empty(VehicleCatalogue.ForMode(4));
    }

    private static bool LeftOut(VehicleDesign d) => d.Name == "Stand-in";

    /// <summary>
    /// Makes a trolley out of Car by swapping the controller and putting the drive and trolley
    /// fields in front of the price. The search texts keep their quotes so that they match only the
    /// whole JSON token.
    /// </summary>
    private static string Trolley() =>
        Car.Replace("\"car\"", "\"trolley\"", StringComparison.Ordinal)
            .Replace("\"price\"", "\"drive\": 45, \"trolley\": { \"tyreRadius\": 0.3, \"x\": -2.2, \"y\": -0.75 }, \"price\"", StringComparison.Ordinal);

    /// <summary>The four modes, each one good vehicle, with one field of mode 0's changed (or removed when <paramref name="json"/> is null).</summary>
    private static string With(string field, string? json)
    {
        JsonObject vehicle = JsonNode.Parse(Car)!.AsObject();
        string[] path = field.Split('.');
        JsonObject at = vehicle;
        // Walks to the parent of the last step: "stats.Boost.limit" goes through stats and Boost
        // and leaves limit to be set. Parents must already exist in Car, but the last name may be
        // new, as with wheels.spokes.
        foreach (string step in path[..^1])
        {
            at = at[step]!.AsObject();
        }

        if (json is null)
        {
            at.Remove(path[^1]);
        }
        else
        {
            // The value is parsed as JSON, so a text value needs its own quotes: "3" sets a
            // number, while "\"boat\"" sets a string.
            at[path[^1]] = JsonNode.Parse(json);
        }

        return $$"""{ "modes": [ { "vehicles": [ {{vehicle.ToJsonString()}} ] }, { "vehicles": [ {{Car}} ] }, { "vehicles": [ {{Trolley()}} ] }, { "vehicles": [ {{Car}} ] } ] }""";
    }

    /// <summary>Writes the file and loads it; <paramref name="extra"/> more modes of one car each are put at the end.</summary>
    private List<VehicleDesign>[] Load(string text, int extra = 0)
    {
        if (extra > 0)
        {
            JsonObject root = JsonNode.Parse(text)!.AsObject();
            JsonArray modes = root["modes"]!.AsArray();
            for (int i = 0; i < extra; i++)
            {
                // The count before adding is the index the new mode will get, so the trolley lands
                // in the trolley mode and cars go elsewhere.
                string vehicle = modes.Count == VehicleFile.TrolleyMode ? Trolley() : Car;
                modes.Add(JsonNode.Parse($$"""{ "vehicles": [ {{vehicle}} ] }"""));
            }

            text = root.ToJsonString();
        }

        string path = Path.Combine(folder, VehicleFile.FileName);
        File.WriteAllText(path, text);
        return VehicleFile.Load(path);
    }

    private void Collect(LogLevel level, string line)
    {
        if (level >= LogLevel.Warning)
        {
            problems.Add(line);
        }
    }
}
