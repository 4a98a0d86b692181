using SchoolDay.Desktop.Ui;

namespace SchoolDay.Game.Tests.Desktop;

public sealed class FontCoverageTests
{
    [Theory]
    // white texels: the coverage is their alpha, in order
    [InlineData(new byte[] { 255, 0, 255, 128, 255, 255 }, new byte[] { 0, 128, 255 })]
    // a texel that isn't white would turn white on screen: the atlas keeps its two bytes
    [InlineData(new byte[] { 255, 10, 200, 128, 255, 255 }, null)]
    [InlineData(new byte[] { 255, 10, 255, 128, 0, 0 }, null)]
    public void Coverage_is_the_alpha_of_a_white_atlas_only(byte[] greyAlpha, byte[]? expected)
    {
        var coverage = new byte[greyAlpha.Length / 2];

        var taken = FontCoverage.TryTake(greyAlpha, coverage);

        Assert.Equal(expected != null, taken);
        if (expected != null)
        {
            Assert.Equal(expected, coverage);
        }
    }
}
