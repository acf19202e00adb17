using System.Numerics;
using Cragrunner.Harness;
using Cragrunner.Platform;

namespace Cragrunner.Soak;

/// <summary>
/// A random player, seeded: presses buttons that are on screen with the pointer or a finger, taps and holds keys and
/// pad buttons, drives (mostly on the gas) while a run is on, lets the window lose the focus now and then, and
/// watches rewarded videos, some to the end and some closed early. It plays only through the input device.
/// </summary>
internal sealed class SoakPlayer(int seed)
{
    private const string VideoClose = "RewardedAd/Close";
    private const string Gas = "HudMenu/Canvas/AccelButton";
    private const string PauseButton = "PauseButton";

    private static readonly Key[] DrivingKeys = [Key.Up, Key.W, Key.Down, Key.S, Key.Left, Key.A, Key.Right, Key.D, Key.Space];
    private static readonly Key[] MenuKeys = [Key.Up, Key.Down, Key.Left, Key.Right, Key.Tab, Key.Enter, Key.Escape, Key.Space, Key.R, Key.P];
    private static readonly Key[] PauseKeys = [Key.Escape, Key.P];
    private static readonly GamepadButton[] DrivingPad = [GamepadButton.A, GamepadButton.RightTrigger, GamepadButton.LeftTrigger, GamepadButton.DPadLeft, GamepadButton.DPadRight];

    private static readonly GamepadButton[] PadButtons =
        [GamepadButton.A, GamepadButton.B, GamepadButton.Start, GamepadButton.DPadUp, GamepadButton.DPadDown, GamepadButton.DPadLeft, GamepadButton.DPadRight, GamepadButton.RightTrigger, GamepadButton.LeftTrigger];

    private readonly Random random = new(seed);
    private readonly List<(double At, Action Let)> releases = new();
    private readonly HashSet<Key> keysHeld = new();
    private readonly HashSet<GamepadButton> padHeld = new();
    private readonly List<SceneObject> pressable = new();
    private double nextMove;
    private double pointerFreeAt;
    private int nextFinger = 1;
    private double videoCloseAt = -1;
    private int levelLoad = -1;
    private bool racing;
    private bool watchingToTheEnd;

    internal int VideosWatched { get; private set; }

    internal int VideosClosedEarly { get; private set; }

    /// <summary>Whether the last look round found something a player could press.</summary>
    internal bool SawSomethingToPress { get; private set; } = true;

    /// <summary>Sets this frame's input, <paramref name="now"/> being the game time played so far.</summary>
    internal void Play(ScriptedInput input, double now)
    {
        for (int i = releases.Count - 1; i >= 0; i--)
        {
            if (releases[i].At <= now)
            {
                Action let = releases[i].Let;
                releases.RemoveAt(i);
                let();
            }
        }

        if (AdNetwork.Showing is not null)
        {
            Watch(input, now, AdNetwork.Settings.ClipSeconds);
            return;
        }

        videoCloseAt = -1;
        if (now < nextMove)
        {
            return;
        }

        nextMove = now + Between(0.05, 0.6);
        if (LevelPlay.IsDriving())
        {
            Drive(input, now);
        }
        else
        {
            Browse(input, now);
        }
    }

    /// <summary>Lets go of everything held, as a player whose game closed would.</summary>
    internal void LetGoOfEverything(ScriptedInput input)
    {
        releases.Clear();
        keysHeld.Clear();
        padHeld.Clear();
        input.ReleaseAll();
        pointerFreeAt = 0;
        Screen.SetFocus(true);
    }

    /// <summary>
    /// Mostly the gas, with leans, brakes and boosts; a pause, a restart or a lost focus now and then, so most runs
    /// reach their end. One level start in three is raced: the gas held almost throughout, so goals are reached too.
    /// </summary>
    private void Drive(ScriptedInput input, double now)
    {
        if (Scenes.LoadCount != levelLoad)
        {
            levelLoad = Scenes.LoadCount;
            racing = random.Next(3) == 0;
        }

        int roll = random.Next(1000);
        if (racing && roll < 850)
        {
            HoldKey(input, now, Key.Up, Between(2, 8));
            return;
        }

        if (roll < 400)
        {
            HoldKey(input, now, random.Next(2) == 0 ? Key.Up : Key.W, Between(0.5, 4));
        }
        else if (roll < 500)
        {
            HoldPad(input, now, GamepadButton.RightTrigger, Between(0.5, 3));
        }
        else if (roll < 580)
        {
            HoldButton(input, now, SceneObject.Find(Gas), Between(0.5, 3));
        }
        else if (roll < 820)
        {
            HoldKey(input, now, Pick(DrivingKeys), Between(0.05, 1.2));
        }
        else if (roll < 826)
        {
            HoldKey(input, now, Pick(PauseKeys), 0.05);
        }
        else if (roll < 829)
        {
            HoldKey(input, now, Key.R, 0.05);
        }
        else if (roll < 832)
        {
            LoseFocus(now);
        }
        else if (roll < 860)
        {
            HoldPad(input, now, Pick(DrivingPad), Between(0.05, 1));
        }
        else
        {
            PressDriving(input, now);
        }
    }

    private void Browse(ScriptedInput input, double now)
    {
        int roll = random.Next(100);
        if (roll < 72)
        {
            PressSomething(input, now, Between(0.02, 0.15));
        }
        else if (roll < 87)
        {
            HoldKey(input, now, Pick(MenuKeys), Between(0.03, 0.2));
        }
        else if (roll < 97)
        {
            HoldPad(input, now, Pick(PadButtons), Between(0.03, 0.2));
        }
        else
        {
            LoseFocus(now);
        }
    }

    /// <summary>Closes the video at a moment chosen when it came up: half the time before its reward, half just after.</summary>
    private void Watch(ScriptedInput input, double now, float length)
    {
        if (videoCloseAt < 0)
        {
            watchingToTheEnd = random.Next(2) == 0;
            videoCloseAt = now + (watchingToTheEnd ? length + Between(0.1, 1) : Between(0.2, length * 0.9));
        }

        if (now < videoCloseAt || now < pointerFreeAt || SceneObject.Find(VideoClose) is not { } close || HeadlessGame.PressPoint(close) is not Vector2 at)
        {
            return;
        }

        PointerPress(input, now, at, 0.05);
        videoCloseAt = now + 1;
        if (watchingToTheEnd)
        {
            VideosWatched++;
        }
        else
        {
            VideosClosedEarly++;
        }
    }

    /// <summary>A press on the HUD while driving; its pause button only one press in twenty.</summary>
    private void PressDriving(ScriptedInput input, double now)
    {
        PressSomething(input, now, Between(0.02, 1.5), skipPause: random.Next(20) != 0);
    }

    private void PressSomething(ScriptedInput input, double now, double hold, bool skipPause = false)
    {
        pressable.Clear();
        foreach (Button button in SceneObject.FindAll<Button>())
        {
            if (HeadlessGame.PressPoint(button.SceneObject) is not null && !(skipPause && button.SceneObject.Name == PauseButton))
            {
                pressable.Add(button.SceneObject);
            }
        }

        SawSomethingToPress = pressable.Count > 0;
        if (SawSomethingToPress)
        {
            HoldButton(input, now, pressable[random.Next(pressable.Count)], hold);
        }
    }

    /// <summary>The pointer, or now and then a finger, on the button for <paramref name="seconds"/>.</summary>
    private void HoldButton(ScriptedInput input, double now, SceneObject? button, double seconds)
    {
        if (button is null || HeadlessGame.PressPoint(button) is not Vector2 at)
        {
            return;
        }

        if (random.Next(5) == 0)
        {
            int finger = nextFinger;
            nextFinger = (nextFinger % 4) + 1;
            input.Touch(finger, at);
            releases.Add((now + seconds, () => input.EndTouch(finger)));
        }
        else if (now >= pointerFreeAt)
        {
            PointerPress(input, now, at, seconds);
        }
    }

    private void PointerPress(ScriptedInput input, double now, Vector2 at, double seconds)
    {
        input.PointerTo(at);
        input.PointerDown();
        pointerFreeAt = now + seconds + HeadlessGame.FrameTime;
        releases.Add((now + seconds, input.PointerUp));
    }

    private void HoldKey(ScriptedInput input, double now, Key key, double seconds)
    {
        if (keysHeld.Add(key))
        {
            input.HoldKey(key);
            releases.Add((now + seconds, () =>
            {
                input.ReleaseKey(key);
                keysHeld.Remove(key);
            }));
        }
    }

    private void HoldPad(ScriptedInput input, double now, GamepadButton button, double seconds)
    {
        if (padHeld.Add(button))
        {
            input.Gamepad(button, true);
            releases.Add((now + seconds, () =>
            {
                input.Gamepad(button, false);
                padHeld.Remove(button);
            }));
        }
    }

    private void LoseFocus(double now)
    {
        if (Screen.HasFocus)
        {
            Screen.SetFocus(false);
            releases.Add((now + Between(0.1, 2), static () => Screen.SetFocus(true)));
        }
    }

    private T Pick<T>(T[] from) => from[random.Next(from.Length)];

    private double Between(double low, double high) => low + (random.NextDouble() * (high - low));
}
