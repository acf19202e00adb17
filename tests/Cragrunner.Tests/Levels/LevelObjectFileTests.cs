/*
 * Runs one JSON object entry at a time through the level reader, as a whole level file written to
 * a temporary folder. Good entries go on through the template builder, and the built object is
 * searched for by name and tested by a predicate from the same table row. Bad entries stop at the
 * reading, where the problem list must hold a line with the expected text. Both tables feed the
 * same file writer, so a good and a bad row differ only in the text placed in the objects array.
 */
using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner.Tests.Levels;

/// <summary>
/// A level's obstacles, sensors and ropes are read from its file with their authored values and built into its
/// template; a bad entry makes the level unavailable with a line naming the file and the field.
/// </summary>
public sealed class LevelObjectFileTests : IDisposable
{
    /// <summary>
    /// Flat ground from x = -20 to x = 110, which holds the start at 0, the goal at 100 and the
    /// objects meant to stand on it. The bad cargo row relies on its end: x = 400 lies well past
    /// 110.
    /// </summary>
    private const string Ground = """{ "from": { "x": -20, "y": 0 }, "segments": [ { "kind": "flat", "length": 130 } ] }""";
    /// <summary>
    /// A valid mover whose id other entries refer to. The good foot switch row puts it first so
    /// that "lift" resolves, and a bad row writes it twice to get a duplicate id.
    /// </summary>
    private const string Lift = """{ "kind": "mover", "id": "lift", "component": "Ymove", "x": 30, "y": 2, "distance": 5 }""";

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each case has its own folder
    /// and Dispose removes just that one.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("cragrunner-objects-").FullName;

    /// <summary>One good entry of each kind, the object the template gets for it, and what it must carry.</summary>
    public static TheoryData<string, string, Func<SceneObject, bool>> Good => new()
    {
        { """{ "kind": "hammer", "x": 10, "y": 6, "by": { "y": -2.5 }, "speed": 0.8, "timeMultiplier": 0.25, "timeDelay": 1 }""", nameof(Hammer), o => o.GetComponent<Hammer>() is { y: -2.5f, speed: 0.8f, timeMultiplier: 0.25f, timeDelay: 1f } },
        { """{ "kind": "fixedRotator", "x": 10, "look": "capsule", "by": { "z": 90 } }""", nameof(FixedRotation), o => o.GetComponent<FixedRotation>() is { z: 90 } },
        { """{ "kind": "mover", "component": "XXmove", "x": 10, "y": 3, "distance": 4, "speed": 3 }""", nameof(XXmove), o => o.GetComponent<XXmove>() is { Distance: 4f, Speed: 3f } && o.Transform.LocalPosition == new Vector3(10f, 3f, 0f) },
        { """{ "kind": "mover", "component": "baloonUpDownMover", "x": 10, "above": 2, "distance": 6 }""", nameof(baloonUpDownMover), o => o.Transform.LocalPosition.Y == 2f },
        { """{ "kind": "rotator", "component": "PingPongRotation1", "x": 10, "points": 0.5, "time": 3 }""", nameof(PingPongRotation1), o => o.GetComponent<PingPongRotation1>() is { points: 0.5f, time: 3f } },
        { """{ "kind": "spinner", "component": "RotatingBar", "x": 10, "speed": 30, "rate": { "z": 2 } }""", nameof(RotatingBar), o => o.GetComponent<RotatingBar>()!.Rate == new Vector3(0f, 0f, 60f) },
        { """{ "kind": "spinner", "component": "MyRotation", "x": 10, "rate": { "y": 45 } }""", nameof(MyRotation), o => o.GetComponent<MyRotation>()!.Rate == new Vector3(0f, 45f, 0f) },
        { """{ "kind": "spinner", "component": "CylinderMovement", "x": 10, "roll": 30 }""", nameof(CylinderMovement), o => o.GetComponent<CylinderMovement>() is not null },
        { """{ "kind": "pendulum", "x": 10, "y": 8, "roll": 120, "angle": 60, "speed": 2 }""", nameof(vPendulum), o => o.GetComponent<vPendulum>() is { angle: 60f, speed: 2f } },
        { """{ "kind": "arch", "x": 10, "points": 0.25, "trigger": { "x": -6, "y": 1 } }""", "ArchGate", o => o.Children.Any(c => c.GetComponent<triggerRotation>() is { points: 0.25f }) },
        { """{ "kind": "droppingPiece", "x": 10, "y": 1, "width": 4 }""", "DroppingPiece", o => o.GetComponent<BoxShape>()!.Size.X == 4f && o.GetComponent<NewBehaviourScript>() is not null },
        { """{ "kind": "chain", "x": 10, "links": 4 }""", "Chain", o => o.GetComponent<chainenable>() is not null },
        { """{ "kind": "hooked", "x": 10, "size": { "x": 1, "y": 1.2 } }""", "Hooked", o => o.GetComponent<getbody>() is not null },
        { """{ "kind": "cargo", "x": 10, "radius": 0.5 }""", "Cargo", o => o.GetComponent<CircleShape>()!.Radius == 0.5f && o.GetComponent<balllevelfail>() is not null },
        { """{ "kind": "collectible", "sprite": "diamond", "x": 10 }""", "Diamond", o => o.GetComponent<stars>() is not null && o.Transform.LocalPosition.Y == 1.2f },
        { Lift + """, { "kind": "footSwitch", "x": 20, "starts": [ { "id": "lift" } ] }""", "FootSwitch", o => o.GetComponent<chainenable1>()!.P1 is [{ } lift] && lift.GetComponent<Ymove>() is { IsEnabled: false } },
        { """{ "kind": "rope", "x": 10, "y": 5, "nodes": [ { "x": -3, "y": 0 }, { "x": 3, "y": 0 } ], "driver": "swing" }""", "Rope", o => o.ChildCount > 2 && o.GetComponent<RopeSlefMovementControl>() is not null },
    };

    /// <summary>A bad entry of each kind and the line that names its field.</summary>
    public static TheoryData<string, string> Bad => new()
    {
        { """{ "kind": "hammer", "x": 10, "timeMultiplier": 2 }""", "objects[0].timeMultiplier is 2, not a number from 0 to 1" },
        { """{ "kind": "fixedRotator", "x": 10, "look": "cube" }""", "objects[0].look \"cube\" is not a look (hammer, bar," },
        { """{ "kind": "mover", "component": "Wmove", "x": 10, "distance": 3 }""", "objects[0].component \"Wmove\" is not a mover (Xmove, XXmove, Ymove, Zmove, baloonUpDownMover)" },
        { """{ "kind": "mover", "component": "Xmove", "x": 10 }""", "objects[0].distance is missing" },
        { """{ "kind": "rotator", "x": 10 }""", "objects[0].component is missing" },
        { """{ "kind": "spinner", "component": "RingMove", "x": 10, "speed": 99999 }""", "objects[0].speed is 99999, not a whole number from -3600 to 3600" },
        { """{ "kind": "spinner", "component": "MoveRing", "x": 10, "speed": 5 }""", "objects[0].speed is an unknown field" },
        { """{ "kind": "pendulum", "y": 8 }""", "objects[0].x is missing" },
        { """{ "kind": "arch", "x": 10, "triggerSize": { "x": 0, "y": 2 } }""", "objects[0].triggerSize must be more than 0" },
        { """{ "kind": "droppingPiece", "x": 10, "width": 50 }""", "objects[0].width is 50, not a number from 0.2 to 20" },
        { """{ "kind": "chain", "x": 10, "links": 0 }""", "objects[0].links is 0, not a whole number from 1 to 50" },
        { """{ "kind": "hooked", "x": 10, "size": { "x": 0 } }""", "objects[0].size.x is 0, not a number from 0.05 to 50" },
        { """{ "kind": "cargo", "x": 400 }""", "objects[0].x is 400, where there is no ground" },
        { """{ "kind": "collectible", "sprite": "ruby", "x": 10 }""", "objects[0].sprite \"ruby\" is not a collectible (star, diamond, boost)" },
        { """{ "kind": "footSwitch", "x": 20, "starts": [ { "id": "lift" } ] }""", "objects[0].starts[0].id \"lift\" is no object's id" },
        { """{ "kind": "pendulum", "id": "p", "x": 10, "y": 8 }, { "kind": "footSwitch", "x": 20, "starts": [ { "id": "p" } ] }""", "objects[1].starts[0].id \"p\" is a vPendulum; a foot switch starts only MyRotation, Xmove, Ymove" },
        { Lift + ", " + Lift, "objects[1].id \"lift\" is already another object's id" },
        { """{ "kind": "rope", "x": 10, "nodes": [ { "x": 0, "y": 0 } ] }""", "objects[0].nodes must be two or more points" },
        { """{ "kind": "rope", "x": 10, "nodes": [ { "x": 0, "y": 0 }, { "x": 4, "y": 0 } ], "driver": "motor" }""", "objects[0].driver \"motor\" is not a rope driver" },
    };

    /// <summary>
    /// The row's predicate sees the built object and not the parsed layout, so a value that is read
    /// correctly but lost while building still fails here.
    /// </summary>
    [Theory]
    [MemberData(nameof(Good))]
    public void AnObjectIsReadWithItsAuthoredValuesAndBuiltIntoTheLevel(string objects, string built, Func<SceneObject, bool> carries)
    {
        // Disposed when the test returns, so it outlives the template and the predicate's look at
        // its components. The bad-entry test builds no template and does without it.
        using var game = new GameHarness();
        LevelReading reading = LevelReader.Read(Write(objects), 0, bonus: false);

        // Must come before Layout is used below, where the null-forgiving operator hides a missing
        // layout. Passing the problem text makes a failure show what the reader objected to.
        Assert.True(reading.IsAvailable, reading.ProblemText);
        SceneObject template = LevelTemplate.Build("Objects", reading.Layout!);
        // The name alone is not enough, because a part nested deeper could share it. The parent
        // must be the node named "Objects", the name given to Build. Single fails on no match and
        // on two; the foot switch row also writes a mover, but that one is not named "FootSwitch".
        SceneObject placed = Assert.Single(Descendants(template), o => o.Name == built && o.Parent?.Name == "Objects");
        Assert.True(placed.ActiveSelf, $"{built} waits inactive");
        // Some expected values are derived, not copied. The RotatingBar row gives speed 30 and a
        // rate of z = 2 and expects 30 * 2 = 60 on z, while MyRotation gives no speed and keeps
        // its 45 on y.
        Assert.True(carries(placed), $"{built} lacks its authored values");
    }

    /// <summary>
    /// The expected text begins with the field's path, whose index counts entries in the row's own
    /// text. A fault in the second of two entries is therefore looked for under objects[1].
    /// </summary>
    [Theory]
    [MemberData(nameof(Bad))]
    public void ABadObjectMakesTheLevelUnavailableAndTheLineNamesTheField(string objects, string said)
    {
        // Kept in a variable because the file name is random and the problem must quote exactly
        // this path.
        string file = Write(objects);

        LevelReading reading = LevelReader.Read(file, 0, bonus: false);

        Assert.False(reading.IsAvailable);
        // One problem has to meet all three conditions, so the path and the message cannot come
        // from different lines. Other problems may stand beside it. The message is matched as a
        // fragment, which lets the "cube" row stop partway through the list of looks.
        Assert.Contains(reading.Problems, p => p.File == file && p.Line.Contains($"content file {file}", StringComparison.Ordinal) && p.Line.Contains(said, StringComparison.Ordinal));
    }

    /// <summary>
    /// xUnit calls this after the test case, whether it passed or failed. The recursive flag is
    /// needed because the folder still holds the file the case wrote.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Walks depth first, giving a child before its own descendants and leaving out the object it
    /// was called with. The sequence is lazy, so the tree is walked when the caller enumerates it.
    /// </summary>
    private static IEnumerable<SceneObject> Descendants(SceneObject o) => o.Children.SelectMany(c => Descendants(c).Prepend(c));

    /// <summary>
    /// Wraps the entries in the least level the tests need: a start, a goal, one piece of ground
    /// and the objects.
    /// </summary>
    private string Write(string objects)
    {
        // A random name keeps a second call in the same test from overwriting the first file.
        string file = Path.Combine(folder, Guid.NewGuid().ToString("N") + ".json");
        // With two dollar signs only double braces interpolate, so the single braces stay as JSON.
        // The entries are pasted in as raw text, which lets a row pass several objects by putting
        // a comma between them.
        File.WriteAllText(file, $$"""{ "start": { "x": 0 }, "goal": { "x": 100 }, "terrain": [ {{Ground}} ], "objects": [ {{objects}} ] }""");
        return file;
    }
}
