using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// What every sandbox scene starts with: the services, a titled screen over the backdrop, columns of buttons. Sandboxes
/// are laid out in the middle <see cref="UiGrid.SafeWidth"/> canvas units, from the screen's centre, so they fit every
/// window from 4:3 to 21:9.
/// </summary>
internal static class SandboxParts
{
    /// <summary>Canvas units from one button of a column to the next.</summary>
    internal const float Pitch = 62f;

    /// <summary>Where the left column's buttons sit, from the screen's centre.</summary>
    internal const float LeftColumn = -310f;

    /// <summary>The number keys in the order they sit on the keyboard, 1 to 9 and then 0: the tenth place.</summary>
    internal static readonly Key[] NumberKeys =
        [Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4, Key.Digit5, Key.Digit6, Key.Digit7, Key.Digit8, Key.Digit9, Key.Digit0];

    /// <summary>Adds the start-up object and a titled screen carrying the sandbox's controls; the screen is added by the caller when built.</summary>
    internal static SceneObject Screen<TControls>(string title, out TControls controls)
        where TControls : Component, new()
    {
        Scenes.Add(StartupScene.StartUpObject());
        SceneObject screen = UiBuilder.Screen("Sandbox", ScreenOrder.Menu);
        controls = screen.AddComponent<TControls>();
        Backdrop.AddTo(screen);
        TextStyles.Title.Apply(UiBuilder.Label("Title", screen, title, Anchors.TopCentre, new Vector2(0f, -20f), new Vector2(350f, 80f)));
        return screen;
    }

    /// <summary>A canvas point given from the screen's centre across and from its top edge down.</summary>
    internal static Vector2 FromTop(float x, float top) => new(x, 360f - top);

    /// <summary>
    /// A row of buttons along <paramref name="row"/> that never take the focus, so Space and the arrows stay the
    /// vehicle's while they are on screen.
    /// </summary>
    internal static void ButtonRow(SceneObject screen, Component controls, UiGrid row, Vector2 size, params (string Name, string Caption, string Operation)[] buttons)
    {
        for (int i = 0; i < buttons.Length; i++)
        {
            UiParts.TextButton(buttons[i].Name, screen, buttons[i].Caption, Anchors.Centre, row.At(i), size, controls, buttons[i].Operation).Focusable = false;
        }
    }

    /// <summary>A column of buttons centred at <paramref name="x"/> from the screen's centre, the first <paramref name="top"/> units below the top.</summary>
    internal static void ButtonColumn(SceneObject screen, Component controls, float x, float top, params (string Name, string Caption, string Operation)[] buttons) =>
        ButtonColumn(screen, controls, x, top, Array.ConvertAll(buttons, b => (b.Name, b.Caption, b.Operation, (object?)null)));

    /// <summary>A column of buttons as above, each calling one operation with its own argument.</summary>
    internal static void ButtonColumn(SceneObject screen, Component controls, float x, float top, params (string Name, string Caption, string Operation, object? Argument)[] buttons)
    {
        UiGrid column = UiGrid.Column(FromTop(x, top), Pitch);
        for (int i = 0; i < buttons.Length; i++)
        {
            UiParts.TextButton(buttons[i].Name, screen, buttons[i].Caption, Anchors.Centre, column.At(i), UiParts.ButtonSize, controls, buttons[i].Operation, buttons[i].Argument);
        }
    }
}
