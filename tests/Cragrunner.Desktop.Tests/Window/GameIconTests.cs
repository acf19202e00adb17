/*
 * Runs the program with --icon and no display, then takes the written file apart. The first test
 * cuts the PNG out from behind the container's header, has Header check the container's own
 * fields, and reads the picture back for its size and alpha. The second blocks the target path and
 * expects a failure message.
 */
using System.Buffers.Binary;
using System.Text;

namespace Cragrunner.Desktop.Tests;

/// <summary>The game paints its own icon for a release: a PNG, or the same picture in a Windows or macOS icon file, written without a window.</summary>
public sealed class GameIconTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("cragrunner-icon-").FullName;

    /// <summary>
    /// The number is where the PNG starts. An ico has a 6 byte header and one 16 byte entry, so 22;
    /// an icns has an 8 byte file header and an 8 byte element header, so 16.
    /// </summary>
    [Theory]
    [InlineData("png", 0)]
    [InlineData("ico", 22)]
    [InlineData("icns", 16)]
    public void TheIconIsTheGamesOwnRoundedTileInEachDesktopsFormat(string format, int pictureAt)
    {
        string file = Path.Combine(folder, $"cragrunner.{format}");

        ProgramRun run = ProgramRun.Start(display: null, "--icon", file);

        Assert.True(run.ExitCode == 0, run.Errors);
        byte[] bytes = File.ReadAllBytes(file);
        byte[] png = bytes[pictureAt..];
        Header(format, bytes, png.Length);
        string picture = Path.Combine(folder, "picture.png");
        File.WriteAllBytes(picture, png);
        PngFile icon = PngFile.Read(picture);
        Assert.Equal((256, 256), (icon.Width, icon.Height));
        // The outermost corner is clear because the tile is rounded, while the middle and a point
        // just inside the lower left corner are solid.
        Assert.Equal(0, icon.AlphaAt(1, 1));
        Assert.Equal(255, icon.AlphaAt(128, 128));
        Assert.Equal(255, icon.AlphaAt(20, 230));
    }

    /// <summary>A folder standing where the file should go stops any program, the administrator's too.</summary>
    [Theory]
    [InlineData("png")]
    [InlineData("ico")]
    public void AnIconThatCannotBeWrittenSaysSoAndFails(string format)
    {
        string file = Path.Combine(folder, $"cragrunner.{format}");
        Directory.CreateDirectory(file);

        ProgramRun run = ProgramRun.Start(display: null, "--icon", file);

        Assert.Equal(1, run.ExitCode);
        Assert.Contains($"the icon could not be written to {file}", run.Errors, StringComparison.Ordinal);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private static void Header(string format, byte[] bytes, int pictureLength)
    {
        switch (format)
        {
            case "ico":
                // Offset 2 holds the type, 1 for an icon, and offset 4 the number of pictures. The
                // size at 14 is 8 bytes into the first entry and counts the PNG alone.
                Assert.Equal((1, 1), (BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(2)), BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(4))));
                Assert.Equal((uint)pictureLength, BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(14)));
                break;
            case "icns":
                Assert.Equal("icns", Encoding.ASCII.GetString(bytes, 0, 4));
                // Unlike the ico size, this length is big-endian and covers the whole file,
                // headers included.
                Assert.Equal((uint)bytes.Length, BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(4)));
                Assert.Equal("ic08", Encoding.ASCII.GetString(bytes, 8, 4));
                break;
        }
    }
}
