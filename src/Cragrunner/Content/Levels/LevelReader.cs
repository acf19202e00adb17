using System.Globalization;
using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// Reads and checks one level file through the game's content reader. Every problem (a missing goal, ground that
/// crosses itself, a pickup under the ground, an unknown kind or field, a number out of range, a start or goal off
/// the ground, a bonus level's vehicle the game has not, a file that is not JSON) is one line naming the file and the
/// field, and makes the level unavailable. A file larger than any level could be is refused by its size alone, before a
/// byte of it is read.
/// </summary>
internal static class LevelReader
{
    /// <summary>
    /// Far above any real level (a shipped one is a few kilobytes, one of 3,000 coins some 100 KB), and the same ceiling
    /// as the preferences file's; a bigger file would hold the game up for seconds, or minutes and gigabytes.
    /// </summary>
    internal const long LargestFile = 1024 * 1024;

    /// <summary>How many level files have been parsed since the game started; the game parses one only when it needs that level.</summary>
    internal static int FilesParsed { get; private set; }

    /// <summary>The size of a level file too large to be read; null for any other file, or none.</summary>
    internal static long? OversizedLength(string path)
    {
        try
        {
            var file = new FileInfo(path);
            return file.Exists && file.Length > LargestFile ? file.Length : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return null;
        }
    }

    /// <summary>
    /// Reads a level of a mode (0 to 3) or, with <paramref name="bonus"/>, a bonus level that carries its own vehicle.
    /// Nothing is logged: the problems come back in the reading, for the game to log and a tool to list.
    /// </summary>
    internal static LevelReading Read(string path, int mode, bool bonus) => Check(path, mode, bonus).Reading;

    /// <summary>The reading, and the fields the reader asked of each object of the file: what the format accepts.</summary>
    internal static (LevelReading Reading, IReadOnlyDictionary<string, IReadOnlyCollection<string>> FieldsAsked) Check(string path, int mode, bool bonus)
    {
        if (OversizedLength(path) is long length)
        {
            string message = string.Create(CultureInfo.InvariantCulture, $"is {length} bytes long, more than the {LargestFile} a level file may be; the level is unavailable");
            return (new LevelReading(path, null, [ContentProblem.OfFile(path, message)]) { Parsed = false }, new Dictionary<string, IReadOnlyCollection<string>>());
        }

        FilesParsed++;
        ContentCheck<LevelLayout?> check = ContentFile.Check<LevelLayout?>(path, "the level is unavailable", null, root => Layout(root, mode, bonus));
        return (new LevelReading(path, check.Value, check.Problems), check.FieldsAsked);
    }

    private static LevelLayout? Layout(ContentObject root, int mode, bool bonus)
    {
        // Where an editor finds the format's schema; the game has no use for it.
        root.Text("$schema", "the schema is not named", required: false);
        string name = root.Text("name", "the level is unnamed", required: false) ?? string.Empty;
        LevelSite site = TerrainReader.Read(root);
        IReadOnlyList<LevelGround> ground = site.Ground;
        LevelTheme theme = ThemeReader.Read(root, LevelThemes.Named);
        List<LevelPiece> pieces = PieceReader.Read(root, site);
        if (ground.Count == 0)
        {
            root.Problem("terrain", "holds no usable ground; the level is unavailable");
            return null;
        }

        LevelStart start = Start(root, ground);
        Vector2 goal = Goal(root, ground, start);
        LevelChecks.Pickups(root, ground, pieces);
        LevelChecks.Ids(root, pieces);
        return new LevelLayout(name, ground, start, goal, pieces, theme, TimeLimit(root, mode, bonus), Vehicle(root, bonus)) { NamesTheme = root.Has("theme") };
    }

    private static LevelStart Start(ContentObject root, IReadOnlyList<LevelGround> ground)
    {
        ContentObject start = root.Object("start");
        if (!start.Exists)
        {
            root.Problem("start", "is missing; the vehicle has nowhere to start");
        }

        float x = start.Number("x", -TerrainReader.Reach, TerrainReader.Reach, 0f, required: start.Exists);
        LevelChecks.OnGround(start, "x", x, ground);
        // Without a y the vehicle starts 1.5 above the surface, so ground at 2 gives 3.5. Where no
        // run lies under x, the surface counts as 0.
        float y = start.Number("y", -TerrainReader.Reach, TerrainReader.Reach, (GroundProbe.SurfaceAt(ground, x) ?? 0f) + 1.5f);
        return new LevelStart(new Vector2(x, y), start.Number("angle", -180f, 180f, 0f));
    }

    private static Vector2 Goal(ContentObject root, IReadOnlyList<LevelGround> ground, LevelStart start)
    {
        ContentObject goal = root.Object("goal");
        if (!goal.Exists)
        {
            root.Problem("goal", "is missing; the level cannot be cleared");
        }

        float x = goal.Number("x", -TerrainReader.Reach, TerrainReader.Reach, 0f, required: goal.Exists);
        // Only a goal over the ground is compared with the start, so one off the ground is not
        // reported twice. A goal exactly at the start's x is refused too.
        if (goal.Exists && LevelChecks.OnGround(goal, "x", x, ground) && x <= start.Position.X)
        {
            goal.Problem("x", $"is {x:0.##}, not ahead of the start at {start.Position.X:0.##}; the vehicle drives toward +x");
        }

        return new Vector2(x, GroundProbe.SurfaceAt(ground, x) ?? 0f);
    }

    private static float? TimeLimit(ContentObject root, int mode, bool bonus)
    {
        // NaN marks an absent limit, since it can never be a number between 10 and 900.
        float limit = root.Number("timeLimit", 10f, 900f, float.NaN, required: mode == 3 && !bonus);
        if (!float.IsNaN(limit) && (mode != 3 || bonus))
        {
            root.Problem("timeLimit", "is only for mode-3 levels; the other modes take their time from the game's tables");
        }

        return mode == 3 && !bonus ? (float.IsNaN(limit) ? 90f : limit) : null;
    }

    private static LevelVehicleChoice? Vehicle(ContentObject root, bool bonus)
    {
        ContentObject vehicle = root.Object("vehicle");
        if (!bonus)
        {
            if (vehicle.Exists)
            {
                root.Problem("vehicle", "is only for bonus levels; the player's own vehicle drives here");
                vehicle.LeaveOut();
            }

            return null;
        }

        if (!vehicle.Exists)
        {
            root.Problem("vehicle", "is missing; a bonus level brings its own vehicle");
        }

        var choice = new LevelVehicleChoice(vehicle.Whole("mode", 0, 3, 0, required: vehicle.Exists), vehicle.Whole("index", 0, 99, 0, required: vehicle.Exists));
        int count = VehicleCatalogue.CountFor(choice.Mode);
        if (vehicle.Exists && choice.Index >= count)
        {
            vehicle.Problem("index", $"is {choice.Index}, but mode {choice.Mode} has vehicles 0 to {count - 1} only; the level would have no vehicle");
        }

        return choice;
    }
}
