namespace Cragrunner.Platform;

/// <summary>
/// The pictures (art catalogue names) the rewarded clip is made of: a vehicle's body and the wheel that turns under
/// it at each end, what showers down, and the clouds and hills that roll by.
/// </summary>
public sealed record AdArtwork(string VehicleBody, string Wheel, string Shower, string Cloud, string Hill)
{
    /// <summary>Until the game gives its own: the platform's generic shapes.</summary>
    public static readonly AdArtwork Plain = new(ArtKit.Panel, ArtKit.Circle, ArtKit.Circle, ArtKit.SoftCircle, ArtKit.Circle);
}
