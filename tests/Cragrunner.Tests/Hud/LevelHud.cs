using Cragrunner.Platform;

namespace Cragrunner.Tests;

/// <summary>
/// A level scene as the HUD sees it: a fresh scene holding the real "Menu/HudMenu", a stand-in vehicle carrying the
/// run outcome controller, and (when asked) the real tutorial and the level's keys, with the run state as a level start leaves it. The
/// pause menu is a marked stand-in, so the HUD's own part of a pause is what shows. Time is stepped in frames of a
/// sixteenth of a second, exact in binary, so a scene time is reached to the microsecond.
/// </summary>
public sealed class LevelHud : IDisposable
{
    public const string Label = "HudMenu/Canvas/TimerPanel/TimerLabel";
    public const string Bar = "HudMenu/Canvas/TimerPanel/TimerBar";
    public const string Score = "HudMenu/Canvas/ScorePanel/ScoreText";
    public const string Pause = "HudMenu/Canvas/PauseButton";
    public const string PauseMenuName = "PauseMenuStandIn";

    private const int SceneIndex = 310;
    private const float Frame = 1f / 16f;

    private double elapsed;

    /// <summary><paramref name="beforeLoad"/> runs after boot, before the scene is built (bindings, stored values).</summary>
    public LevelHud(int mode = 0, int level = 0, bool bonus = false, bool tutorial = false, bool levelKeys = false, Action? beforeLoad = null)
    {
        Game = new GameHarness(sandbox: "sounds");
        beforeLoad?.Invoke();
        Assets.Register(HudTopRow.PauseMenuPath, () => new SceneObject(PauseMenuName));
        Scenes.Register(SceneIndex, new Stage(tutorial, levelKeys));
        (Constants.CurrentMode, Constants.CurrentLevel, Constants.BonusLevel) = (mode, level, bonus);
        Scenes.Load(SceneIndex);
        Game.Step();
    }

    public GameHarness Game { get; }

    public MyPlayerControl Outcome => SceneObject.Find("Vehicle")!.GetComponent<MyPlayerControl>()!;

    public string Shown => Game.Find<Text>(Label).Value;

    public float Fill => Game.Find<Image>(Bar).FillAmount;

    public int LowTimeMessages => SceneObject.FindAll<TimeToLive>().Count(t => t.SceneObject.Name == "LowTimeMessage");

    /// <summary>Steps frames until the scene has run for <paramref name="sceneSeconds"/> of frame time since it loaded.</summary>
    public void RunTo(double sceneSeconds)
    {
        while (sceneSeconds - elapsed > 1e-9)
        {
            float step = (float)Math.Min(Frame, sceneSeconds - elapsed);
            GameLoop.RunFrame(step);
            elapsed += step;
        }
    }

    public void Dispose() => Game.Dispose();

    /// <summary>What the level manager leaves for the HUD: a fresh run, the vehicle, the HUD and maybe the tutorial.</summary>
    private sealed class Stage(bool tutorial, bool levelKeys) : ISceneBuilder
    {
        public string Name => "hud stage";

        public void Build()
        {
            (Constants.isGameOver, Constants.isParkingComplete, Constants.isGamePause, Constants.Score) = (false, false, false, 0);
            var vehicle = new SceneObject("Vehicle");
            vehicle.AddComponent<MyPlayerControl>();
            Scenes.Add(vehicle);
            Assets.Instantiate(HudMenuTemplate.Path);
            if (tutorial)
            {
                Assets.Instantiate(TutorialTemplate.Path);
            }

            if (levelKeys)
            {
                var keys = new SceneObject(nameof(LevelKeys));
                keys.AddComponent<LevelKeys>();
                Scenes.Add(keys);
            }
        }
    }
}
