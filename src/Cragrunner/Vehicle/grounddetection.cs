using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// Publishes its wheel's spin (in <see cref="Constants.WheelAngularVelocity"/>, at the end of every physics step, so
/// the next step's drive compares against the spin as that step left it whatever the frame rate) and the first touch
/// of ground tagged exactly "ground" (<see cref="Constants.grounded"/>, which nothing lowers during play) for the
/// vehicle controllers.
/// </summary>
#pragma warning disable IDE1006, CS8981 // the game's own name for it
public class grounddetection : Component
#pragma warning restore IDE1006, CS8981
{
    private const string GroundTag = "ground";

    /// <summary>The audio source on the sensor's object, picked up before the first frame; nothing plays it.</summary>
    public AudioSource? audio;

    private Body? wheel;
    private Action? sense;

    protected override void Enabled()
    {
        sense ??= Sense;
        GameLoop.PhysicsStepEnded += sense;
    }

    protected override void Disabled() => GameLoop.PhysicsStepEnded -= sense;

    protected override void BeforeFirstFrame()
    {
        audio = GetComponent<AudioSource>();
        wheel = GetComponent<Body>();
        if (wheel is null)
        {
            Log.Error($"'{SceneObject.Path}' grounddetection: no Body on its object, so the wheel's spin is not sensed");
        }
    }

    protected override void CollisionBegan(Contact contact) => Touch(contact);

    protected override void CollisionStays(Contact contact) => Touch(contact);

    private static void Touch(Contact contact)
    {
        if (contact.OtherTag == GroundTag)
        {
            Constants.grounded = true;
        }
    }

    private void Sense()
    {
        if (wheel is not null)
        {
            Constants.WheelAngularVelocity = wheel.AngularVelocity;
        }
    }
}
