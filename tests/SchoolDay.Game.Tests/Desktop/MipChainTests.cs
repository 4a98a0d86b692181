/*
 * Checks the byte layout of a mip chain: MipChain.Bytes sizes one buffer for all levels, and
 * MipChain.Fill writes the smaller ones behind the full-size picture already copied into it.
 */
using SchoolDay.Desktop.Rendering;

namespace SchoolDay.Game.Tests.Desktop;

public sealed class MipChainTests
{
    [Theory]
    [InlineData(1, 1, 1, 1, 1)]
    [InlineData(4, 4, 1, 3, 16 + 4 + 1)]
    [InlineData(8, 2, 2, 4, 2 * (16 + 4 + 2 + 1))]
    [InlineData(5, 3, 4, 3, 4 * (15 + 2 + 1))]
    [InlineData(2048, 2048, 2, 12, 2 * 5592405)]
    public void Every_level_down_to_one_texel_has_its_room(int width, int height, int bpp, int levels, int bytes)
    {
        Assert.Equal(levels, MipChain.Levels(width, height));
        Assert.Equal(bytes, MipChain.Bytes(width, height, bpp));
    }

    [Fact]
    public void Each_level_averages_two_by_two_texels_of_the_one_before_per_channel()
    {
        // 4x2, two channels: the first channel makes a left and a right block, the second a ramp
        byte[] top = [0, 0, 10, 10, 200, 20, 100, 30];
        byte[] bottom = [20, 40, 30, 50, 100, 60, 0, 70];
        var chain = new byte[MipChain.Bytes(4, 2, 2)];
        top.CopyTo(chain, 0);
        bottom.CopyTo(chain, 8);

        MipChain.Fill(chain, 4, 2, 2);

        Assert.Equal([.. top, .. bottom], chain[..16]);
        // The left block gives (0 + 10 + 20 + 30) / 4 = 15 in the first channel and (0 + 10 + 40 +
        // 50) / 4 = 25 in the second.
        Assert.Equal([15, 25, 100, 45], chain[16..20]);
        // The level before is 2x1, with no second row to average, so (15 + 100) / 2 = 57.5,
        // rounded up to 58.
        Assert.Equal([58, 35], chain[20..22]);
    }
}
