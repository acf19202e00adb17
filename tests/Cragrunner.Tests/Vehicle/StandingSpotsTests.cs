using System.Numerics;

namespace Cragrunner.Tests.Vehicle;

public sealed class StandingSpotsTests
{
    /// <summary>
    /// Where the vehicle stood, in order (a range of x: first, last, step), where it was lost, how far back to go, how
    /// many places are kept, and the x of the place chosen (NaN: none).
    /// </summary>
    public static TheoryData<float, float, float, float, float, int, float> Cases => new()
    {
        // Never stood anywhere: nothing to choose.
        { 0f, -1f, 1f, 5f, 3f, 0, float.NaN },

        // A drive of a metre a place: the newest three metres back.
        { 0f, 10f, 1f, 10f, 3f, 11, 7f },

        // Places closer than half a metre to the newest are not kept.
        { 0f, 0.6f, 0.2f, 1f, 0f, 2, 0.6f },

        // Every place ahead of the loss (it rolled back): the oldest.
        { 10f, 20f, 1f, 5f, 3f, 11, 10f },

        // A long drive keeps the last 32 places; farther back than those reach, the oldest kept.
        { 0f, 99f, 1f, 99f, 80f, StandingSpots.Capacity, 68f },
        { 0f, 99f, 1f, 99f, 3f, StandingSpots.Capacity, 96f },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheNewestPlaceFarEnoughBehindTheLossIsChosen(float first, float last, float step, float lostAt, float back, int kept, float chosen)
    {
        var spots = new StandingSpots();
        for (float x = first; x <= last + 1e-4f; x += step)
        {
            spots.Note(new StandingSpot(new Vector2(x - 1f, 0f), new Vector2(x + 1f, 0f)));
        }

        StandingSpot? spot = spots.Behind(lostAt, back);

        Assert.Equal(kept, spots.Count);
        Assert.Equal(chosen, spot?.Middle.X ?? float.NaN, 3);
    }

    [Theory]
    [InlineData(-1f, 0f, 1f, 0f, 0f)]
    [InlineData(-1f, -1f, 1f, 1f, 45f)]
    [InlineData(1f, 1f, -1f, -1f, 45f)]
    [InlineData(-1f, 0.5f, 1f, -0.5f, -26.565f)]
    public void TheSlopeUnderAPlaceRunsFromItsRearTouchToItsFrontWhicheverWayTheyLie(float rearX, float rearY, float frontX, float frontY, float slope)
    {
        Assert.Equal(slope, new StandingSpot(new Vector2(rearX, rearY), new Vector2(frontX, frontY)).Slope, 2);
    }
}
