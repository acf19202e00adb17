/*
 * Runs built vehicles on the flat ground from VehicleStage and checks how their parts behave under
 * physics. Each test opens its own game, instantiates one vehicle, then alternates between
 * stepping time and reading state, so every assertion depends on the steps before it. The nested
 * Spinner takes the place of the drive by forcing a wheel's speed.
 */
using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner.Tests.Vehicles;

public sealed class VehicleRideTests
{
    [Fact]
    public void WhileABikeIsRiddenItsRiderPassesThroughItAndStaysInTheSaddle()
    {
        using GameHarness game = VehicleStage.Open();
        // Collision between the two layers is switched on first, so the check below passes only if
        // bringing the bike into play turns it off.
        PhysicsLayers.SetCollision(RiderSeat.BikeLayer, RiderSeat.RiderLayer, true);
        SceneObject bike = Assets.Instantiate("Vehicles/0/1")!;
        game.Step();

        Assert.False(PhysicsLayers.Collide(RiderSeat.BikeLayer, RiderSeat.RiderLayer));
        SceneObject chassis = bike.FindChild("Chassis")!;
        // Measured in the chassis's local space, so the bike may roll or settle without that
        // counting as rider movement.
        Vector3 seat = chassis.Transform.InverseTransformPoint(bike.FindChild("Rider")!.Transform.Position);
        game.StepSeconds(2f);

        Vector3 after = chassis.Transform.InverseTransformPoint(bike.FindChild("Rider")!.Transform.Position);
        Assert.True(Vector3.Distance(seat, after) < 0.1f, $"the rider moved from {seat} to {after} on the bike");
        game.AssertNoFailures();
    }

    [Fact]
    public void AWheelThrowsDustOnlyWhileItSpinsOnTheGroundAndTheStrutFollowsItsTravel()
    {
        using GameHarness game = VehicleStage.Open();
        SceneObject truck = Assets.Instantiate("Vehicles/0/0")!;
        Body rear = truck.FindChild("RearWheel")!.GetComponent<Body>()!;
        ParticleEffect dust = truck.FindChild("RearDust")!.GetComponent<ParticleEffect>()!;
        SceneObject strut = truck.FindChild("Chassis/RearStrut")!;
        game.StepSeconds(1.5f);
        Assert.False(dust.IsEmitting);
        float restLength = strut.GetComponent<ShapeRenderer>()!.Size.Y;

        rear.SceneObject.AddComponent<Spinner>().body = rear;
        game.StepSeconds(0.3f);

        Assert.True(dust.IsEmitting);
        Assert.InRange(dust.Transform.Position.Y, -0.05f, 0.05f);
        Assert.InRange(dust.Transform.Position.X, rear.Position.X - 0.2f, rear.Position.X + 0.2f);

        // The strut is read just three steps after this downward push, while the spring is still
        // compressed.
        truck.FindChild("Chassis")!.GetComponent<Body>()!.AddImpulse(new Vector2(0f, -120f));
        game.Step(3);
        Assert.True(strut.GetComponent<ShapeRenderer>()!.Size.Y < restLength - 0.02f, "the strut did not shorten as the spring was pressed");

        Component.Destroy(rear.SceneObject.GetComponent<Spinner>()!);
        game.StepSeconds(2f);
        Assert.False(dust.IsEmitting);
    }

    /// <summary>Holds a wheel spinning forwards against the ground, as the drive does flat out from a standstill.</summary>
    private sealed class Spinner : Component
    {
        public Body? body;

        /// <summary>
        /// Rewritten on each physics step, so ground friction cannot wear the spin down between
        /// steps.
        /// </summary>
        protected internal override void EveryPhysicsStep() => body!.AngularVelocity = -1500f;
    }
}
