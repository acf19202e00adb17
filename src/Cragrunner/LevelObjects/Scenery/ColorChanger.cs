using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// Gives the level one of four sky-and-cloud palettes, drawn afresh in every scene that holds it: the clouds' shared
/// material takes the palette's cloud colour and the camera's background its sky.
/// </summary>
public class ColorChanger : Component
{
    /// <summary>The four palettes in draw order, 1 to 4: cloud colour, then sky.</summary>
    public static readonly IReadOnlyList<(Colour Cloud, Colour Background)> Palettes =
    [
        (Rgb(66, 183, 201), Rgb(113, 218, 233)),
        (Rgb(108, 188, 128), Rgb(141, 225, 173)),
        (Rgb(164, 169, 69), Rgb(192, 193, 131)),
        (Rgb(183, 126, 242), Rgb(161, 158, 204)),
    ];

    public Material? cloud;

    public Camera? camera;

    protected override void Created()
    {
        int draw = GameRandom.Range(1, 5);
        (Colour clouds, Colour background) = Palettes[draw - 1];
        if (cloud is not null)
        {
            cloud.Colour = clouds;
        }

        if (camera is not null)
        {
            camera.Background = background;
        }
    }

    private static Colour Rgb(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f);
}
