using System.Numerics;
using Cragrunner.Platform;
using Cragrunner.Tests.Vehicle;

namespace Cragrunner.Tests.Level;

/// <summary>
/// The game booted straight into a level, as <c>--level</c> does, with marked stand-ins at the level-end and revive
/// menus' paths so a test counts what the vehicle opened; stepped to the level's first frame.
/// </summary>
internal static class LevelGame
{
    internal const string Accel = "HudMenu/Canvas/AccelButton";

    internal static readonly string[] Menus = ["LevelClearMenu", "LevelFailMenu", "BonusLevelMenu", "ReviveMenu", "Tutorial"];

    /// <summary>Boots, lets <paramref name="beforeLoad"/> set what the menus would have, and plays up to the level's first frame.</summary>
    internal static GameHarness Open(LevelRequest level, Action? beforeLoad = null, int seed = 1, string? dataFolder = null)
    {
        var game = new GameHarness(seed, dataFolder, level: level);
        foreach (string menu in Menus)
        {
            OpenedMenu.StandIn(menu);
        }

        beforeLoad?.Invoke();
        game.StepUntil(() => Scenes.Current == GameContent.LevelScene, 5f, "the level scene");
        game.Step();
        return game;
    }

    internal static MyPlayerControl Vehicle => MyPlayerControl.Instance ?? throw new Xunit.Sdk.XunitException("there is no vehicle");

    internal static Vector2 ChassisAt => Vehicle.GetComponent<Body>()!.Position;

    /// <summary>A still trigger of the level, tagged as given, laid over the chassis.</summary>
    internal static SceneObject Touch(string tag)
    {
        var thing = new SceneObject(tag) { Tag = tag };
        thing.Transform.LocalPosition = new Vector3(ChassisAt, 0f);
        CircleShape shape = thing.AddComponent<CircleShape>();
        (shape.Radius, shape.IsTrigger) = (0.6f, true);
        Scenes.Add(thing);
        return thing;
    }
}
