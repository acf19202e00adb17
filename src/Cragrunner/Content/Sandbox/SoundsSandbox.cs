using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// A scene to hear the game's sounds by hand: a button for every effect of the sound table, one for each of the four
/// music tracks, and the music and effects switches as the main menu will have them.
/// </summary>
internal sealed class SoundsSandbox : ISceneBuilder
{
    public string Name => "sandbox: sounds";

    public void Build()
    {
        SceneObject screen = SandboxParts.Screen("SOUNDS", out SoundsSandboxControls controls);
        string play = nameof(SoundsSandboxControls.Play);
        float top = 140f;
        SandboxParts.ButtonColumn(screen, controls, SandboxParts.LeftColumn, top, Effects(play, 0, 5));
        SandboxParts.ButtonColumn(screen, controls, 0f, top, Effects(play, 5, SoundNames.All.Length - 1));
        SandboxParts.ButtonColumn(
            screen,
            controls,
            -SandboxParts.LeftColumn,
            top,
            ("Track0", "Menu track", nameof(SoundsSandboxControls.PlayTrack), 0),
            ("Track1", "Mode 1 track", nameof(SoundsSandboxControls.PlayTrack), 1),
            ("Track2", "Mode 2 track", nameof(SoundsSandboxControls.PlayTrack), 2),
            ("Track3", "Mode 3 track", nameof(SoundsSandboxControls.PlayTrack), 3));
        UiGrid switches = UiGrid.Column(SandboxParts.FromTop(-SandboxParts.LeftColumn, top + (4 * SandboxParts.Pitch)), SandboxParts.Pitch);
        controls.Music = UiParts.Toggle("MusicSwitch", screen, "Music", Anchors.Centre, switches.At(0), UiParts.ButtonSize, controls, nameof(SoundsSandboxControls.SwitchMusic));
        controls.Effects = UiParts.Toggle("EffectsSwitch", screen, "Effects", Anchors.Centre, switches.At(1), UiParts.ButtonSize, controls, nameof(SoundsSandboxControls.SwitchEffects));
        controls.EffectsLevel = UiParts.StatBar("EffectsLevel", screen, "Effects volume", Anchors.Centre, SandboxParts.FromTop(0f, top + (6 * SandboxParts.Pitch)), new Vector2(600f, 40f));

        controls.Status = TextStyles.Heading.Apply(UiBuilder.Label("Status", screen, string.Empty, Anchors.BottomCentre, new Vector2(0f, 40f), new Vector2(900f, 50f)));
        Scenes.Add(screen);
    }

    /// <summary>Buttons for the effects of the sound table from one index up to, not including, another (music has its own).</summary>
    private static (string, string, string, object?)[] Effects(string operation, int from, int to)
    {
        var buttons = new (string, string, string, object?)[to - from];
        for (int i = from; i < to; i++)
        {
            string name = SoundNames.All[i];
            buttons[i - from] = (name, name, operation, name);
        }

        return buttons;
    }
}
