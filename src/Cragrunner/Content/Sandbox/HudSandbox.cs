using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// A scene to try the driving buttons by hand: the HUD over the backdrop, a live readout of the driving flags, the
/// drive and the boost meter, and buttons to refill the meter and to change the stored "Speed" stat.
/// </summary>
internal sealed class HudSandbox : ISceneBuilder
{
    private const float RowPitch = 36f;

    public string Name => "sandbox: hud";

    public void Build()
    {
        SceneObject screen = SandboxParts.Screen("HUD", out HudSandboxReadout readout);
        float top = 120f;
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
        Scenes.Add(screen);
        Assets.Instantiate(HudMenuTemplate.Path);
    }
}
