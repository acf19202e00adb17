using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// A scene to try the HUD by hand: the driving buttons and the top row (score, clock, pause) over the backdrop, a live
/// readout of the driving flags, the drive and the boost meter, buttons to refill the meter and to change the stored
/// "Speed" stat, and keys for the tutorial and the low-time warning (<see cref="HudSandboxKeys"/>).
/// </summary>
internal sealed class HudSandbox : ISceneBuilder
{
    private const float RowPitch = 30f;

    public string Name => "sandbox: hud";

    public void Build()
    {
        SceneObject screen = SandboxParts.Screen("HUD", out HudSandboxReadout readout);
        screen.AddComponent<HudSandboxKeys>();

        // The title goes under the HUD's clock, which takes the top centre.
        UiRect title = screen.FindChild("Title")!.Rect!;
        (title.AnchoredPosition, title.SizeDelta) = (new Vector2(0f, -104f), new Vector2(350f, 56f));
        float top = 180f;
        readout.Values = new Text[HudSandboxReadout.Rows.Length];
        for (int i = 0; i < HudSandboxReadout.Rows.Length; i++)
        {
            Vector2 at = SandboxParts.FromTop(-80f, top + (i * RowPitch));
            TextStyles.Body.Apply(UiBuilder.Label(HudSandboxReadout.Rows[i], screen, HudSandboxReadout.Rows[i], Anchors.Centre, at, new Vector2(300f, RowPitch)));
            Text value = UiBuilder.Label(HudSandboxReadout.Rows[i] + "Value", screen, string.Empty, Anchors.Centre, at + new Vector2(230f, 0f), new Vector2(160f, RowPitch));
            readout.Values[i] = TextStyles.Body.Apply(value);
        }

        Vector2 size = new(220f, 50f);
        float buttonsTop = top + (HudSandboxReadout.Rows.Length * RowPitch) + 20f;
        UiParts.TextButton("Refill", screen, "Refill boost", Anchors.Centre, SandboxParts.FromTop(-120f, buttonsTop), size, readout, nameof(HudSandboxReadout.Refill));
        UiParts.TextButton("SpeedStat", screen, "Speed stat", Anchors.Centre, SandboxParts.FromTop(120f, buttonsTop), size, readout, nameof(HudSandboxReadout.NextSpeedStat));
        TextStyles.Caption.Apply(UiBuilder.Label("Keys", screen, HudSandboxKeys.Help, Anchors.Centre, SandboxParts.FromTop(0f, buttonsTop + 40f), new Vector2(320f, 24f))).Alignment = TextAlign.MiddleCentre;
        Scenes.Add(screen);
        Assets.Instantiate(HudMenuTemplate.Path);
        if (HudSandboxKeys.TutorialOnNextBuild)
        {
            HudSandboxKeys.TutorialOnNextBuild = false;
            Assets.Instantiate(TutorialTemplate.Path);
        }
    }
}
