using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>Scene 0: the start-up object that makes the services, and the splash that leads to the menus.</summary>
internal sealed class StartupScene : ISceneBuilder
{
    /// <summary>Seconds the splash stays up.</summary>
    internal const float SplashTime = 3f;

    public string Name => "start-up";

    /// <summary>The object that makes the long-lived services; sandboxes start with one too.</summary>
    internal static SceneObject StartUpObject()
    {
        var startUp = new SceneObject("StartGame");
        StartGame start = startUp.AddComponent<StartGame>();
        start.AudioManager = Assets.Load(GameContent.AudioManagerPath);
        start.MessageSystem = Assets.Load(GameContent.MessageSystemPath);
        start.AdsManager = Assets.Load(GameContent.AdsManagerPath);
        return startUp;
    }

    public void Build()
    {
        Scenes.Add(StartUpObject());

        SceneObject splash = UiBuilder.Screen("Splash", ScreenOrder.Splash);
        StartLoading loading = splash.AddComponent<StartLoading>();
        loading.loadingTime = SplashTime;
        LoadingBarParts.AddTo(splash, loading, "CRAGRUNNER", "Climb. Flip. Don't tip.", 104);
        Scenes.Add(splash);
    }
}
