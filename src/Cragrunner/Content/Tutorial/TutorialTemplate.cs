using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// "Menu/Tutorial": a card over the level showing how to drive, the keys in force for every action on the left and
/// the HUD's own buttons and the pad's bindings on the right, with a close button. It sits between the clock and the driving buttons, on any window from
/// 4:3 up, and only the card catches the pointer, so the driving buttons work while it shows.
/// </summary>
internal static class TutorialTemplate
{
    internal const string Path = "Menu/Tutorial";

    /// <summary>Over the HUD and the low-time warning, under the loading screen and the messages.</summary>
    private const int Order = ScreenOrder.Menu + 4;

    private const float KeyPitch = 26f;
    private const float PicturePitch = 80f;

    private static readonly Vector2 CardSize = new(860f, 350f);


    /// <summary>The HUD's buttons in their order on the screen, left to right.</summary>
    private static readonly (string Sprite, string Caption)[] ScreenButtons =
    [
        (GameArt.HudBrake, "Brake"), (GameArt.HudLeanBack, "Lean back"), (GameArt.HudLeanForward, "Lean forward"),
        (GameArt.HudBoost, "Boost"), (GameArt.HudGas, "Gas"),
    ];

    internal static SceneObject Build()
    {
        SceneObject root = UiBuilder.Screen("Tutorial", Order);
        Tutorial tutorial = root.AddComponent<Tutorial>();
        TutorialKeys keys = root.AddComponent<TutorialKeys>();
        SceneObject card = UiParts.TitledPanel("Card", root, "How to drive", Palette.Night, Anchors.Centre, new Vector2(0f, 55f), CardSize);

        Section(card, "Keyboard", -215f);
        tutorial.KeyCaps = new Text[(int)ControlAction.Count];
        for (int i = 0; i < tutorial.KeyCaps.Length; i++)
        {
            float y = 62f - (i * KeyPitch);
            Text keyCap = TextStyles.Caption.Apply(UiBuilder.Label("Key" + i, card, string.Empty, Anchors.Centre, new Vector2(-320f, y), new Vector2(170f, KeyPitch)));
            (keyCap.Alignment, keyCap.Bold, keyCap.Colour) = (TextAlign.MiddleRight, true, Palette.Amber);
            tutorial.KeyCaps[i] = keyCap;
            TextStyles.Caption.Apply(UiBuilder.Label("Action" + i, card, ControlNames.Of((ControlAction)i), Anchors.Centre, new Vector2(-115f, y), new Vector2(210f, KeyPitch))).Colour = Palette.Ink;
        }

        Section(card, "On screen", 215f);
        for (int i = 0; i < ScreenButtons.Length; i++)
        {
            float x = 55f + (i * PicturePitch);
            Image picture = UiBuilder.Picture("Picture" + i, card, ScreenButtons[i].Sprite, Colour.White, Anchors.Centre, new Vector2(x, 28f), new Vector2(64f, 64f));
            (picture.PreserveAspect, picture.RaycastTarget) = (true, false);
            Text caption = TextStyles.Caption.Apply(UiBuilder.Label("Caption" + i, card, ScreenButtons[i].Caption, Anchors.Centre, new Vector2(x, -24f), new Vector2(PicturePitch - 4f, 40f)));
            caption.Alignment = TextAlign.MiddleCentre;
        }

        tutorial.GamepadLine = TextStyles.Caption.Apply(UiBuilder.Label("Gamepad", card, string.Empty, Anchors.Centre, new Vector2(215f, -82f), new Vector2(420f, 40f)));
        tutorial.GamepadLine.Alignment = TextAlign.MiddleCentre;

        Button close = UiParts.TextButton("CloseButton", card, "Got it", Anchors.Centre, new Vector2(0f, -140f), new Vector2(220f, 50f), tutorial, nameof(Tutorial.CloseButton));
        keys.Close = close;
        Text hint = TextStyles.Caption.Apply(UiBuilder.Label("CloseHint", card, "Enter or Esc", Anchors.Centre, new Vector2(215f, -140f), new Vector2(200f, 30f)));
        hint.Alignment = TextAlign.MiddleCentre;
        return root;
    }

    private static void Section(SceneObject card, string title, float x)
    {
        Text heading = TextStyles.Body.Apply(UiBuilder.Label(title.Replace(" ", string.Empty, StringComparison.Ordinal), card, title, Anchors.Centre, new Vector2(x, 92f), new Vector2(380f, 34f)));
        heading.Alignment = TextAlign.MiddleCentre;
    }
}
