/*
 * Ties the path strings and scene numbers that the rest of the game uses to the code that builds
 * what they name. One call to Register hands the engine a builder method for each template path
 * and a builder object for each scene number. Some template groups and the level catalogue
 * register themselves through their own Register methods, called from here. The constants are
 * shared so that registration and lookup use the same key.
 */
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>Registers the game's scenes and templates with the engine.</summary>
internal static class GameContent
{
    internal const string AudioManagerPath = "Services/AudioManager";
    internal const string MessageSystemPath = "Services/MessageSystem";
    internal const string AdsManagerPath = "Services/AdsManager";
    internal const string LoadingScreenPath = "Menu/Loading";

    /// <summary>
    /// These must stay distinct from each other and from the sandbox numbers. AutopilotRun compares
    /// Scenes.Current with LevelScene to tell that a level is up.
    /// </summary>
    internal const int StartupScene = 0;
    internal const int MenuScene = 1;
    internal const int LevelScene = 2;

    /// <summary>Scenes to try one mechanic by hand, by name; never one of the game's own scenes 0 to 2.</summary>
    internal static readonly IReadOnlyDictionary<string, int> Sandboxes = new Dictionary<string, int>(StringComparer.Ordinal)
    {
        ["messages"] = 100,
        ["ads"] = 101,
        ["sounds"] = 102,
        ["driving"] = 103,
        ["hud"] = 104,
        ["level"] = 105,
        ["garage"] = 106,
        ["levelmenus"] = 107,
        ["objects"] = 108,
    };

    internal static void Register()
    {
        // Build is passed as a method, not called, so registering creates no scene object.
        // AdsManagerTemplate, for example, reads GameSettings.Current only when its Build runs.
        Assets.Register(AudioManagerPath, AudioManagerTemplate.Build);
        Assets.Register(MessageSystemPath, MessageSystemTemplate.Build);
        Assets.Register(Toast.TemplatePath, ToastTemplate.Build);
        Assets.Register(AdsManagerPath, AdsManagerTemplate.Build);
        Assets.Register(LoadingScreenPath, LoadingScreenTemplate.Build);
        VehicleTemplates.Register();
        Assets.Register(HudMenuTemplate.Path, HudMenuTemplate.Build);
        Assets.Register(LowTimeMessageTemplate.Path, LowTimeMessageTemplate.Build);
        Assets.Register(TutorialTemplate.Path, TutorialTemplate.Build);
        LevelMenuTemplates.Register();
        ModeSelectionTemplate.Register();
        Assets.Register(LevelSelectionTemplate.Path, LevelSelectionTemplate.Build);
        Assets.Register(CoinEffectTemplate.Path, CoinEffectTemplate.Build);
        EffectTemplates.Register();
        Assets.Register(VehicleSelectionTemplate.Path, VehicleSelectionTemplate.Build);

        // The first StartupScene is the constant 0; after new, the same name means the scene's
        // class.
        Scenes.Register(StartupScene, new StartupScene());
        Assets.Register(MainMenuTemplate.Path, MainMenuTemplate.Build);
        Assets.Register(StoreHandler.TemplatePath, StoreTemplate.Build);
        Assets.Register(RateUsMenuTemplate.Path, RateUsMenuTemplate.Build);
        Assets.Register(QuitDialog.TemplatePath, QuitMenuTemplate.Build);
        Assets.Register(ControlsScreen.TemplatePath, ControlsTemplate.Build);
        Scenes.Register(MenuScene, new MenuSceneBuilder());
        Scenes.Register(LevelScene, new LevelSceneBuilder());
        // Indexing by name throws KeyNotFoundException if the name is missing from Sandboxes, and
        // case counts, so rename an entry in both places.
        Scenes.Register(Sandboxes["messages"], new MessagesSandbox());
        Scenes.Register(Sandboxes["ads"], new AdsSandbox());
        Scenes.Register(Sandboxes["sounds"], new SoundsSandbox());
        Scenes.Register(Sandboxes["driving"], new DrivingSandbox());
        Scenes.Register(Sandboxes["garage"], new GarageSandbox());
        Scenes.Register(Sandboxes["hud"], new HudSandbox());
        LevelCatalogue.Register();
        Scenes.Register(Sandboxes["level"], new LevelSandbox());
        Scenes.Register(Sandboxes["levelmenus"], new LevelMenusSandbox());
        Scenes.Register(Sandboxes["objects"], new ObjectsSandbox());
    }
}
