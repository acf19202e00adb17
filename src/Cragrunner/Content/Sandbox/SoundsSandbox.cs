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
        SandboxParts.ButtonColumn(
            screen,
            controls,
            150f,
            200f,
            Effects(play, 0, 5));
        SandboxParts.ButtonColumn(
            screen,
            controls,
            490f,
            200f,
            Effects(play, 5, SoundNames.All.Length - 1));
        SandboxParts.ButtonColumn(
            screen,
            controls,
            830f,
            200f,
            ("Track0", "Menu track", nameof(SoundsSandboxControls.PlayTrack), 0),
            ("Track1", "Mode 1 track", nameof(SoundsSandboxControls.PlayTrack), 1),
            ("Track2", "Mode 2 track", nameof(SoundsSandboxControls.PlayTrack), 2),
            ("Track3", "Mode 3 track", nameof(SoundsSandboxControls.PlayTrack), 3),
            ("MusicSwitch", "Music on/off", nameof(SoundsSandboxControls.SwitchMusic), null),
            ("EffectsSwitch", "Effects on/off", nameof(SoundsSandboxControls.SwitchEffects), null));

        controls.Status = UiBuilder.Label("Status", screen, string.Empty, new Vector2(0.5f, 0f), new Vector2(0f, 60f), new Vector2(1100f, 50f));
        controls.Status.FontSize = 30;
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
