using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// The upgrade panel of the vehicle selection: one row per stat, named for the stat it stores. A row's child 0 is the
/// bar's track with the fill as its child 0, child 1 holds the price label as its child 0, child 2 is the upgrade
/// button (so the pressed button's parent names the stat) and child 3 the stat's caption.
/// </summary>
internal static class VehicleStatRows
{
    private static readonly Vector2 RowSize = new(380f, 74f);
    private static readonly Vector2 BarSize = new(220f, 22f);

    internal static SceneObject[] Build(SceneObject panel, CharacterSelection screen)
    {
        var rows = new SceneObject[VehicleFile.StatNames.Length];
        for (int i = 0; i < rows.Length; i++)
        {
            rows[i] = Row(panel, VehicleFile.StatNames[i], new Vector2(0f, 58f - (i * 84f)), screen);
        }

        return rows;
    }

    private static SceneObject Row(SceneObject panel, string stat, Vector2 at, CharacterSelection screen)
    {
        SceneObject row = UiBuilder.Node(stat, panel, Anchors.Centre, at, RowSize);
        Image track = UiBuilder.Picture("Bar", row, ArtKit.Bar, Palette.BarBack, Anchors.BottomLeft, new Vector2(0f, 10f), BarSize);
        track.RaycastTarget = false;
        UiBuilder.Picture("Fill", track.SceneObject, ArtKit.Bar, Palette.BarFill, Anchors.MiddleLeft, Vector2.Zero, BarSize).RaycastTarget = false;

        SceneObject price = UiBuilder.Node("Price", row, Anchors.BottomRight, new Vector2(-66f, 0f), new Vector2(96f, 42f));
        Text label = TextStyles.Body.Apply(UiBuilder.Label("Label", price, string.Empty, Anchors.MiddleRight, Vector2.Zero, new Vector2(96f, 42f)));
        (label.Alignment, label.Colour, label.FontSize) = (TextAlign.MiddleRight, Palette.Gold, 24f);

        Button upgrade = UiParts.TextButton("UpgradeButton", row, "+", Anchors.BottomRight, Vector2.Zero, new Vector2(54f, 46f), screen, nameof(CharacterSelection.UpgradeButton));
        upgrade.SceneObject.FindChild("Caption")!.GetComponent<Text>()!.FontSize = 34f;

        TextStyles.Body.Apply(UiBuilder.Label("Caption", row, stat, Anchors.TopLeft, Vector2.Zero, new Vector2(220f, 30f))).FontSize = 24f;
        return row;
    }
}
