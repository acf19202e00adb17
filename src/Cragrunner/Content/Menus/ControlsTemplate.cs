/*
 * Builds the control-binding menu as a tree of scene objects and wires it to one `ControlsScreen`.
 * `Build` creates that component first, because each button is given it as target together with
 * the name of one of its methods. It then fills the component's `Slots` and `Captions`, flat
 * arrays in which one index stands for an action and slot pair, and adds the hint and bottom
 * buttons. `ClashQuestion` adds the yes/no card last and leaves it inactive.
 */
using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// "Menu/Controls": over the main menu, a dimmed screen and a card with one row per action (its name, two key slots
/// and a pad slot), a hint line, the ghost switch, "Reset to defaults" and "Back"; over it, hidden until asked, the question whether a
/// bound key moves. Paths: "Controls/Panel/&lt;Action&gt;/Key1", ".../Key2", ".../Pad" (actions by their code names,
/// "LeanBack"), "Controls/Panel/GhostButton", "Controls/Panel/ResetButton", "Controls/Panel/BackButton", "Controls/Clash/Panel/YesButton" and
/// ".../NoButton".
/// </summary>
internal static class ControlsTemplate
{
    /// <summary>
    /// Distances down from the card's top edge, negated where used: the first row is at -112, the
    /// second at -170.
    /// </summary>
    private const float RowTop = 112f;
    private const float RowPitch = 58f;

    private static readonly Vector2 CardSize = new(900f, 680f);
    private static readonly Vector2 SlotSize = new(176f, 50f);
    /// <summary>
    /// Centres 190 apart; with slots 176 wide that leaves a gap of 14. Entries pair by index with
    /// `SlotNames`.
    /// </summary>
    private static readonly float[] SlotX = [-60f, 130f, 320f];
    /// <summary>
    /// These become node names, and so part of the paths above. The length must match
    /// `ControlsScreen.SlotsPerAction`, which sizes the arrays and spaces the indices in `Build`.
    /// </summary>
    private static readonly string[] SlotNames = ["Key1", "Key2", "Pad"];

    internal static SceneObject Build()
    {
        SceneObject root = UiBuilder.Screen("Controls", MenuLayers.Store);
        ControlsScreen screen = root.AddComponent<ControlsScreen>();
        SceneObject card = MenuParts.DimmedCard(root, "Controls", CardSize);

        Heading(card, "Action", -320f, 78f);
        for (int s = 0; s < SlotNames.Length; s++)
        {
            Heading(card, s < ControlBindings.KeySlots ? "Key" : "Gamepad", SlotX[s], 78f).Alignment = TextAlign.MiddleCentre;
        }

        // `Count` serves as the number of actions, so the actions before it must run from 0
        // without gaps for the cast in the loop to hold.
        int actions = (int)ControlAction.Count;
        screen.Captions = new Text[actions * ControlsScreen.SlotsPerAction];
        screen.Slots = new Button[screen.Captions.Length];
        for (int a = 0; a < actions; a++)
        {
            var action = (ControlAction)a;
            // The node takes the enum's code name while the label takes `ControlNames.Of`, so
            // rewording a label leaves the path alone, but renaming an enum member changes it.
            SceneObject row = UiBuilder.Node(action.ToString(), card, Anchors.TopCentre, new Vector2(0f, -(RowTop + (a * RowPitch))), new Vector2(CardSize.X - 60f, SlotSize.Y));
            TextStyles.Body.Apply(UiBuilder.Label("Name", row, ControlNames.Of(action), Anchors.MiddleLeft, new Vector2(10f, 0f), new Vector2(240f, SlotSize.Y)));
            for (int s = 0; s < SlotNames.Length; s++)
            {
                // With 3 slots per action, the pad slot of action 2 is 2 * 3 + 2 = 8. The same
                // number is handed to `ControlsScreen.Slot` when the button is pressed, so it must
                // match the array index.
                int slot = (a * ControlsScreen.SlotsPerAction) + s;
                Button button = UiParts.TextButton(SlotNames[s], row, string.Empty, Anchors.Centre, new Vector2(SlotX[s], 0f), SlotSize, screen, nameof(ControlsScreen.Slot), slot);
                // Relies on `UiParts.TextButton` naming its text child "Caption".
                Text caption = button.SceneObject.FindChild("Caption")!.GetComponent<Text>()!;
                caption.FontSize = 24f;
                (screen.Slots[slot], screen.Captions[slot]) = (button, caption);
            }
        }

        // Sits 4 below where one more row would go, so each added action pushes it 58 nearer the
        // bottom buttons while the card stays 680 high.
        screen.Hint = TextStyles.Caption.Apply(UiBuilder.Label("Hint", card, string.Empty, Anchors.TopCentre, new Vector2(0f, -(RowTop + (actions * RowPitch) + 4f)), new Vector2(CardSize.X - 60f, 30f)));
        screen.Hint.Alignment = TextAlign.MiddleCentre;
        // The bottom three buttons span -405 to -175, -160 to 140 and 165 to 375 across a card
        // reaching 450 each way; widening one means moving its neighbours.
        Button ghost = UiParts.TextButton("GhostButton", card, ControlsScreen.GhostOn, Anchors.BottomCentre, new Vector2(-290f, 30f), new Vector2(230f, 56f), screen, nameof(ControlsScreen.GhostButton));
        ghost.SceneObject.GetComponent<Image>()!.Colour = Palette.Sky;
        screen.GhostCaption = ghost.SceneObject.FindChild("Caption")!.GetComponent<Text>();
        Button reset = UiParts.TextButton("ResetButton", card, "Reset to defaults", Anchors.BottomCentre, new Vector2(-10f, 30f), new Vector2(300f, 56f), screen, nameof(ControlsScreen.ResetToDefaults));
        reset.SceneObject.GetComponent<Image>()!.Colour = Palette.Sky;
        UiParts.TextButton("BackButton", card, "Back", Anchors.BottomCentre, new Vector2(270f, 30f), new Vector2(210f, 56f), screen, nameof(ControlsScreen.BackButton));

        (screen.Clash, screen.ClashLine, screen.ClashNo) = ClashQuestion(root, screen);
        // Must follow the loop that fills `Slots`, and needs at least one action. Focus starts on
        // the first action's first key slot.
        root.AddComponent<FirstFocus>().Main = screen.Slots[0];
        return root;
    }

    private static Text Heading(SceneObject card, string words, float x, float top)
    {
        // The 14 is half the label's height, so a `top` of 78 gives y = -64. Columns with the same
        // words also get the same node name.
        Text heading = TextStyles.Caption.Apply(UiBuilder.Label("Column" + words, card, words, Anchors.TopCentre, new Vector2(x, -top + 14f), new Vector2(180f, 28f)));
        heading.Bold = true;
        return heading;
    }

    /// <summary>The yes/no question over the table, with the screen dimmed behind it; "No" has the focus when it opens.</summary>
    private static (SceneObject Clash, Text Line, Button No) ClashQuestion(SceneObject root, ControlsScreen screen)
    {
        // Parent of both the dimming and the card, so switching this one object shows or hides the
        // whole question. It is added after the table in order to lie over it.
        SceneObject clash = UiBuilder.Stretched("Clash", root);
        SceneObject card = MenuParts.DimmedCard(clash, "Already bound", new Vector2(560f, 300f));
        Text line = TextStyles.Body.Apply(UiBuilder.Label("Line", card, string.Empty, Anchors.Centre, new Vector2(0f, 20f), new Vector2(480f, 70f)));
        line.Alignment = TextAlign.MiddleCentre;
        var size = new Vector2(200f, 60f);
        UiParts.TextButton("YesButton", card, "Yes", Anchors.BottomCentre, new Vector2(-110f, 32f), size, screen, nameof(ControlsScreen.MoveIt));
        Button no = UiParts.TextButton("NoButton", card, "No", Anchors.BottomCentre, new Vector2(110f, 32f), size, screen, nameof(ControlsScreen.KeepIt));
        no.SceneObject.GetComponent<Image>()!.Colour = Palette.Sky;
        // Switched off only once its contents are built; the references returned let the screen
        // open it and fill in the line.
        clash.SetActive(false);
        return (clash, line, no);
    }
}
