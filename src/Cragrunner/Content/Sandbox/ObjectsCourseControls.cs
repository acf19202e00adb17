using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// The objects course's own controls: 1 to 9 and 0 put a fresh vehicle before the first ten stops, N and B before
/// the next and the previous one, Home back at the start; the label names the stop. They act only while driving, so
/// an open menu or a lost run is left to its own buttons.
/// </summary>
public class ObjectsCourseControls : Component
{
    /// <summary>Metres from where the vehicle stands to the stop's first object: room to see it and to drive at it.</summary>
    internal const float Lead = 10f;

    public Text? StopLabel;

    internal IReadOnlyList<ObjectsCourseSection> Stops { get; set; } = [new("start", 0f)];

    /// <summary>Where a fresh vehicle stands at the start, as the course's file gives it.</summary>
    internal Vector2 Start { get; set; }

    public int StopIndex { get; private set; }

    public void NextStop() => Place(StopIndex + 1);

    public void PreviousStop() => Place(StopIndex - 1);

    public void BackToStart() => Place(0);

    /// <summary>A fresh run with a fresh vehicle standing before a stop (wrapping round the course).</summary>
    public void Place(int stop)
    {
        if (!LevelPlay.IsDriving() || GameManager.Instance is not { } manager || MyPlayerControl.Instance is not { IsDestroyed: false } vehicle)
        {
            return;
        }

        StopIndex = ((stop % Stops.Count) + Stops.Count) % Stops.Count;
        float x = StopIndex == 0 ? Start.X : Stops[StopIndex].X - Lead;
        manager.PlayerStart = new Vector2(x, Start.Y);
        GameManager.ResetRun();
        vehicle.ReplaceVehicle();
        ShowStop();
    }

    protected override void BeforeFirstFrame() => ShowStop();

    protected override void EveryFrame()
    {
        for (int i = 0; i < SandboxParts.NumberKeys.Length; i++)
        {
            if (PlayerInput.WasKeyPressed(SandboxParts.NumberKeys[i]))
            {
                Place(i + 1);
                return;
            }
        }

        if (PlayerInput.WasKeyPressed(Key.N))
        {
            NextStop();
        }
        else if (PlayerInput.WasKeyPressed(Key.B))
        {
            PreviousStop();
        }
        else if (PlayerInput.WasKeyPressed(Key.Home))
        {
            BackToStart();
        }
    }

    private void ShowStop()
    {
        if (StopLabel is not null)
        {
            string key = StopIndex is >= 1 and <= 10 ? $" ({StopIndex % 10})" : string.Empty;
            StopLabel.Value = $"stop {StopIndex}/{Stops.Count - 1}{key}: {Stops[StopIndex].Name}";
        }
    }
}
