using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// Scene 1, the menus: a camera, the backdrop that stays while the screens replace one another, and the first
/// screen, the main menu (or another screen asked for on the command line), with the note a level left for the player.
/// </summary>
internal sealed class MenuSceneBuilder : ISceneBuilder
{
    /// <summary>The screen the menu scene opens with.</summary>
    internal static string FirstScreen { get; set; } = MainMenuTemplate.Path;

    /// <summary>A note for the player shown once as the menus open: why the level they left could not be played.</summary>
    internal static string? ArrivalToast { get; set; }

    public string Name => "menu";

    /// <summary>The screens a menu scene can be opened with, by their names after "Menu/".</summary>
    internal static IEnumerable<string> ScreenNames =>
        Assets.Paths.Where(p => p.StartsWith("Menu/", StringComparison.Ordinal)).Select(p => p["Menu/".Length..]).Order(StringComparer.Ordinal);

    public void Build()
    {
        var view = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        Camera camera = view.AddComponent<Camera>();
        camera.Background = Palette.Sky;
        view.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        Scenes.Add(view);
        Scenes.Add(MenuSceneBackdrop.Build());
        if (!Assets.Exists(FirstScreen))
        {
            Log.Error($"there is no menu screen {FirstScreen} (there are: {string.Join(", ", ScreenNames)}); the menus open with the main menu");
            FirstScreen = MainMenuTemplate.Path;
        }

        Assets.Instantiate(FirstScreen);
        if (ArrivalToast is { } note)
        {
            ArrivalToast = null;
            Toast.ShowMessage(note, Toast.Position.bottom, Toast.Time.threeSecond);
        }
    }
}
