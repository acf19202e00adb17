namespace Cragrunner.Platform.Tests.Ui;

/// <summary>Operations for buttons' entries to call; each writes what happened, and a click notes what was selected.</summary>
public sealed class ButtonProbe : Component
{
    public readonly List<string> Heard = new();

    public void Down(string who) => Heard.Add(who + " down");

    public void Up(string who) => Heard.Add(who + " up");

    public void Exit(string who) => Heard.Add(who + " exit");

    public void Click(string who) => Heard.Add($"{who} click (selected {UiEvents.Selected?.Name ?? "nothing"})");

    /// <summary>Wires every entry list of a button to this probe, naming the button in what it writes.</summary>
    public Button Wire(Button button)
    {
        string who = button.SceneObject.Name;
        button.OnPointerDown.Add(this, nameof(Down), who);
        button.OnPointerUp.Add(this, nameof(Up), who);
        button.OnPointerExit.Add(this, nameof(Exit), who);
        button.OnClick.Add(this, nameof(Click), who);
        return button;
    }

    public string[] Take()
    {
        string[] taken = Heard.ToArray();
        Heard.Clear();
        return taken;
    }
}
