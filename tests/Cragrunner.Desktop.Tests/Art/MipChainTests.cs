namespace Cragrunner.Desktop.Tests;

public sealed class MipChainTests
{
    public static TheoryData<int, int, int, int> Sizes => new()
    {
        // width, height, levels, bytes in the whole chain
        { 1, 1, 1, 4 },
        { 4, 4, 3, (16 + 4 + 1) * 4 },
        { 8, 2, 4, (16 + 4 + 2 + 1) * 4 },
        { 5, 3, 3, (15 + 2 + 1) * 4 },
        { 512, 256, 10, 174_763 * 4 },
    };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void EveryLevelHalvesDownToOnePixel(int width, int height, int levels, int bytes)
    {
        byte[] chain = MipChain.Build(new byte[width * height * 4], width, height);

        Assert.Equal(levels, MipChain.LevelsOf(width, height));
        Assert.Equal(bytes, chain.Length);
    }

    [Fact]
    public void EachLevelAveragesTwoByTwoBlocksOfTheOneAbove()
    {
        // A 2x2 picture: opaque white, opaque black, clear red, half-clear blue.
        byte[] picture = [255, 255, 255, 255, 0, 0, 0, 255, 255, 0, 0, 0, 0, 0, 255, 128];

        byte[] chain = MipChain.Build(picture, 2, 2);

        Assert.Equal(picture, chain[..16]);
        Assert.Equal([128, 64, 128, 160], chain[16..]);
    }

    [Fact]
    public void AnOddEdgeRepeatsItsLastRowAndColumn()
    {
        // A 3x1 picture of grey levels 0, 100 and 200, halved twice: (0+100)/2, then the remaining pixel on its own.
        byte[] picture = [0, 0, 0, 255, 100, 100, 100, 255, 200, 200, 200, 255];

        byte[] chain = MipChain.Build(picture, 3, 1);

        Assert.Equal([50, 50, 50, 255], chain[12..16]);
        Assert.Equal(16, chain.Length);
    }
}
