using Engine.Window;

namespace Tests.WindowBackend;

public class MipChainTests
{
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(2, 2, 2)]
    [InlineData(64, 256, 9)]
    [InlineData(151, 151, 8)]
    [InlineData(2048, 1024, 12)]
    public void AChainGoesDownToOnePixel(int width, int height, int levels)
    {
        Assert.Equal(levels, MipChain.Levels(width, height));
        int bytes = 0;
        for (int w = width, h = height, l = 0; l < levels; l++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2)) bytes += w * h * 2;
        Assert.Equal(bytes, MipChain.Length(width, height, 2));
    }

    [Fact]
    public void EvenLevelsAverageEachTwoByTwoBlock()
    {
        // 4 × 2 grey-alpha pixels: grey 0, 100, 200, 40 on the top row, 20, 60, 0, 120 below; alpha 255.
        byte[] grey = { 0, 100, 200, 40, 20, 60, 0, 120 };
        var chain = new byte[MipChain.Length(4, 2, 2)];
        for (int i = 0; i < grey.Length; i++) { chain[2 * i] = grey[i]; chain[2 * i + 1] = 255; }
        MipChain.Fill(chain, 4, 2, 2);
        int level1 = 4 * 2 * 2, level2 = level1 + 2 * 1 * 2;
        Assert.Equal(new byte[] { 45, 255, 90, 255 }, chain[level1..level2]);
        Assert.Equal(new byte[] { 68, 255 }, chain[level2..]);
    }

    [Fact]
    public void OddLevelsStretchWithoutShiftingTheEdges()
    {
        // A 3 × 3 image bright only in its last column: the 1 × 1 level samples the middle pixel
        // (a filtered copy at half size), never the first two columns alone.
        var chain = new byte[MipChain.Length(3, 3, 1)];
        for (int y = 0; y < 3; y++) { chain[y * 3] = 0; chain[y * 3 + 1] = 90; chain[y * 3 + 2] = 255; }
        MipChain.Fill(chain, 3, 3, 1);
        Assert.Equal(90, chain[9]);

        // A flat image stays flat at every level.
        var flat = new byte[MipChain.Length(151, 37, 4)];
        Array.Fill<byte>(flat, 77, 0, 151 * 37 * 4);
        MipChain.Fill(flat, 151, 37, 4);
        Assert.All(flat, b => Assert.Equal(77, b));
    }
}
