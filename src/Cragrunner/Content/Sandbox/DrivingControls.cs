using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// The driving sandbox's own controls over the level it plays: switch vehicle (N, B) through every vehicle of every
/// mode, back to the start (R), put the vehicle before a section (1 to 9, 0 for the water), and the labels naming the
/// vehicle, its speed and how the run stands. Each of them is a fresh run with a fresh vehicle from the level manager.
/// </summary>
public class DrivingControls : Component
{
    /// <summary>The level's hazards by tag, and the words a run they end is named by.</summary>
    private static readonly (string Tag, string Reason)[] Hazards = [(LevelTemplate.WaterTag, "water"), (LevelTemplate.HurdleTag, "hurdle")];

    public Text? VehicleLabel;

    public Text? SpeedLabel;

    public Text? StateLabel;

    private string[] vehicles = [];
    private string? touched;
    private int touchedFrame = -1;
    private bool over;

    internal DrivingCourse? Course { get; set; }

    /// <summary>The vehicles' asset paths, by mode, then index.</summary>
    public IReadOnlyList<string> Vehicles => vehicles;

    public int VehicleIndex { get; private set; }

    public int SectionIndex { get; private set; }

    /// <summary>The vehicle on the course (its template's root), or null when there is none.</summary>
    public SceneObject? Vehicle { get; private set; }

    public SceneObject? Chassis { get; private set; }

    public Body? ChassisBody { get; private set; }

    /// <summary>"driving", or "run over: " and what ended it.</summary>
    public string RunState { get; private set; } = "no vehicle";

    public void NextVehicle() => Select(VehicleIndex + 1);

    public void PreviousVehicle() => Select(VehicleIndex - 1);

    public void NextSection() => Place(SectionIndex + 1);

    public void PreviousSection() => Place(SectionIndex - 1);

    /// <summary>A fresh run from the start.</summary>
    public void ResetRun() => Place(0);

    /// <summary>Switches to a vehicle (wrapping round the list) and starts it where the last one started.</summary>
    public void Select(int index)
    {
        if (vehicles.Length > 0)
        {
            VehicleIndex = ((index % vehicles.Length) + vehicles.Length) % vehicles.Length;
            Place(SectionIndex);
        }
    }

    /// <summary>A fresh run with a fresh vehicle standing before a section (wrapping round the course's sections).</summary>
    public void Place(int section)
    {
        if (Course is not { } course || GameManager.Instance is not { } manager)
        {
            return;
        }

        int count = course.Sections.Count;
        SectionIndex = ((section % count) + count) % count;
        if (Vehicle is { IsDestroyed: false } old)
        {
            DrivingSpawn.Retire(old);
        }

        (int Mode, int Index) key = vehicles.Length > 0 && DrivingVehicles.Key(vehicles[VehicleIndex]) is { } k ? k : (0, 0);
        DrivingRunFlags.Reset(key.Mode, key.Index);
        touched = null;
        over = false;
        DrivingSection at = course.Sections[SectionIndex];
        manager.PlayerStart = new Vector2(at.FeatureX - DrivingSpawn.Lead, at.GroundY + 1.5f);
        manager.PlayerStartAngle = 0f;
        MyPlayerControl? before = MyPlayerControl.Instance;
        Vehicle = null;
        if (vehicles.Length > 0)
        {
            manager.GeneratePlayer();
            if (MyPlayerControl.Instance is { IsDestroyed: false } made && made != before)
            {
                Vehicle = Root(made.SceneObject);
                DrivingSpawn.Stand(Vehicle, course, at);
            }
        }

        Chassis = Vehicle is null ? null : DrivingSpawn.Tagged(Vehicle, DrivingSpawn.ChassisTag) ?? Vehicle;
        ChassisBody = Chassis?.GetComponent<Body>();
        ShowVehicle();
        Show(Vehicle is null ? "no vehicles yet: the course alone" : "driving");
    }

    /// <summary>
    /// A hazard of the course was touched by something other than the ground. It is named as the run's end only
    /// when the run ends in the same frame: a wheel that brushes the hurdle ends nothing.
    /// </summary>
    internal void Touched(string reason)
    {
        touched = reason;
        touchedFrame = Clock.Frame;
    }

    protected override void BeforeFirstFrame()
    {
        // Space boosts here: it must never press a sandbox button that took the focus.
        UiEvents.NavigationEnabled = false;
        vehicles = GameManager.Instance is { } manager ? [.. manager.Players.SelectMany(row => row.Object.Select(v => v.Path))] : [];
        foreach ((string tag, string reason) in Hazards)
        {
            foreach (SceneObject hazard in SceneObject.FindAllWithTag(tag))
            {
                DrivingHazard watch = hazard.AddComponent<DrivingHazard>();
                (watch.Reason, watch.Controls) = (reason, this);
            }
        }

        // The level manager made the vehicle it starts with; the first run's vehicle takes its place.
        if (MyPlayerControl.Instance is { IsDestroyed: false } first)
        {
            Vehicle = Root(first.SceneObject);
        }

        Place(0);
    }

    protected override void EveryFrame()
    {
        DrivingShortcuts.Read(this);
        // A trolley lying on its roof opens its fail menu at once, freezing the world, without marking the run over.
        bool trolleyLost = Clock.Scale == 0f && !Constants.fail;
        if (!over && Vehicle is not null && (Constants.isGameOver || trolleyLost))
        {
            over = true;
            Show($"run over: {DrivingOutcome.Reason(touchedFrame == Clock.Frame ? touched : null, Chassis)}");
        }

        SpeedLabel?.SetNumber((int)MathF.Round(ChassisBody?.Velocity.Length() ?? 0f), " m/s");
    }

    private static SceneObject Root(SceneObject part)
    {
        SceneObject root = part;
        while (root.Parent is { } parent)
        {
            root = parent;
        }

        return root;
    }

    private void ShowVehicle()
    {
        if (VehicleLabel is null || Course is null)
        {
            return;
        }

        string where = Course.Sections[SectionIndex].Name;
        VehicleLabel.Value = Vehicle is null || DrivingVehicles.Key(vehicles[VehicleIndex]) is not { } key
            ? where
            : $"{DrivingVehicles.Name(vehicles[VehicleIndex], Vehicle)} · mode {key.Mode} · {VehicleIndex + 1}/{vehicles.Length} · {where}";
    }

    private void Show(string state)
    {
        RunState = state;
        if (StateLabel is not null)
        {
            StateLabel.Value = state;
        }
    }
}
