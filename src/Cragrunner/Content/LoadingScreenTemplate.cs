using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// "Menu/Loading": the loading screen that menus and level-end screens put up before a scene changes, showing the
/// vehicle about to be driven.
/// </summary>
internal static class LoadingScreenTemplate
{
    /// <summary>Seconds a loading screen stays up.</summary>
    internal const float LoadingTime = 3f;

    internal static SceneObject Build()
    {
        SceneObject screen = UiBuilder.Screen("Loading", ScreenOrder.Loading);
        Loading loading = screen.AddComponent<Loading>();
        loading.loadingTime = LoadingTime;
        LoadingBarParts.AddTo(screen, loading, "LOADING", "Tighten your straps…", 80, vehicleToDrive: true);
        return screen;
    }
}
