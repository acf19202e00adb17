using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>What every sandbox scene starts with: the services, a titled screen over the backdrop, a column of buttons.</summary>
internal static class SandboxParts
{
    private static readonly Vector2 Left = new(0f, 0.5f);

    /// <summary>Adds the start-up object and a titled screen carrying the sandbox's controls; the screen is added by the caller when built.</summary>
    internal static SceneObject Screen<TControls>(string title, out TControls controls)
        where TControls : Component, new()
    {
        Scenes.Add(StartupScene.StartUpObject());
        SceneObject screen = UiBuilder.Screen("Sandbox", ScreenOrder.Menu);
        controls = screen.AddComponent<TControls>();
        Backdrop.AddTo(screen);
        Text heading = UiBuilder.Label("Title", screen, title, new Vector2(0.5f, 1f), new Vector2(0f, -60f), new Vector2(800f, 80f));
        heading.FontSize = 56;
        heading.Bold = true;
        return screen;
    }

    /// <summary>A column of buttons down the left side, each calling one operation of the controls by name.</summary>
    internal static void ButtonColumn(SceneObject screen, Component controls, float top, params (string Name, string Caption, string Operation)[] buttons)
    {
        for (int i = 0; i < buttons.Length; i++)
        {
            UiParts.TextButton(buttons[i].Name, screen, buttons[i].Caption, Left, new Vector2(180f, top - (i * 62f)), new Vector2(280f, 54f), controls, buttons[i].Operation);
        }
    }

    /// <summary>A column of buttons at <paramref name="left"/> canvas units from the left edge, each calling one operation with its own argument.</summary>
    internal static void ButtonColumn(SceneObject screen, Component controls, float left, float top, params (string Name, string Caption, string Operation, object? Argument)[] buttons)
    {
        for (int i = 0; i < buttons.Length; i++)
        {
            UiParts.TextButton(buttons[i].Name, screen, buttons[i].Caption, Left, new Vector2(left, top - (i * 62f)), new Vector2(300f, 54f), controls, buttons[i].Operation, buttons[i].Argument);
        }
    }
}
