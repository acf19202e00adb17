using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// The driving sandbox's own controls: switch vehicle (N, B), back to the start (R), put the vehicle before a
/// section (1 to 9, 0 for the water), and the labels naming the vehicle, its speed and how the run stands.
/// </summary>
public class DrivingControls : Component
{
    public Text? VehicleLabel;

    public Text? SpeedLabel;

    public Text? StateLabel;

    public DrivingCamera? Follow;

    private string[] vehicles = [];
    private string? touched;
    private int touchedFrame = -1;
    private bool over;

    internal DrivingCourse Course { get; set; } = DrivingCourse.Build();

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

    /// <summary>A fresh run with the vehicle standing before a section (wrapping round the course's sections).</summary>
    public void Place(int section)
    {
        int count = Course.Sections.Count;
        SectionIndex = ((section % count) + count) % count;
        if (Vehicle is { IsDestroyed: false } old)
        {
            DrivingSpawn.Retire(old);
        }

        (int Mode, int Index) key = vehicles.Length > 0 && DrivingVehicles.Key(vehicles[VehicleIndex]) is { } k ? k : (0, 0);
        DrivingRunFlags.Reset(key.Mode, key.Index);
        touched = null;
        over = false;
        Vehicle = vehicles.Length > 0 ? DrivingSpawn.Spawn(vehicles[VehicleIndex], Course, Course.Sections[SectionIndex]) : null;
        Chassis = Vehicle is null ? null : DrivingSpawn.Tagged(Vehicle, DrivingSpawn.ChassisTag) ?? Vehicle;
        ChassisBody = Chassis?.GetComponent<Body>();
        ShowVehicle();
        Show(Vehicle is null ? "no vehicles yet: the course alone" : "driving");
        if (Follow is not null)
        {
            Follow.Target = Chassis?.Transform;
            Follow.TargetBody = ChassisBody;
            DrivingSection at = Course.Sections[SectionIndex];
            Follow.Snap(new System.Numerics.Vector2(at.FeatureX, at.GroundY));
        }
    }

    /// <summary>
    /// A hazard of the course was touched by something other than the ground. It is named as the run's end only
    /// when the run ends in the same frame: a wheel that brushes the hurdle's bar ends nothing.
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
        vehicles = DrivingVehicles.Paths();
        Place(0);
    }

    protected override void EveryFrame()
    {
        DrivingShortcuts.Read(this);
        if (!over && Vehicle is not null && Constants.isGameOver)
        {
            over = true;
            Show($"run over: {DrivingOutcome.Reason(touchedFrame == Clock.Frame ? touched : null, Chassis)}");
        }

        SpeedLabel?.SetNumber((int)MathF.Round(ChassisBody?.Velocity.Length() ?? 0f), " m/s");
    }

    private void ShowVehicle()
    {
        if (VehicleLabel is null)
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
