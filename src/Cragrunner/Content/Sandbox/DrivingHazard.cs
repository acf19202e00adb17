using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>Tells the driving sandbox what a vehicle touched of the level's water or hurdle, so a failed run can say why it ended.</summary>
public class DrivingHazard : Component
{
    public string Reason = string.Empty;

    public DrivingControls? Controls;

    protected override void TriggerBegan(Contact contact) => Note(contact);

    protected override void CollisionBegan(Contact contact) => Note(contact);

    private void Note(Contact contact)
    {
        if (contact.OtherTag != LevelTemplate.GroundTag)
        {
            Controls?.Touched(Reason);
        }
    }
}
