/*
 * Checks the colour parser on good and bad digits, and that the package build's settings load with
 * a default and survive a second load.
 */
using ORU.Library;
using ORU.Managers;
using SkiaSharp;

namespace ORU.Tests;

/// <summary>The storefront's small shared values.</summary>
public class ManagerTests
{
    [Theory]
    [InlineData("2386F8", 255, 0x23, 0x86, 0xF8)]
    [InlineData("ff6464", 13, 0xFF, 0x64, 0x64)]
    public void A_colour_is_read_from_six_hexadecimal_digits(string hex, byte alpha, byte red, byte green, byte blue) =>
        Assert.Equal(new SKColor(red, green, blue, alpha), ColorManager.HexToColor(hex, alpha));

    /// <summary>
    /// One digit short, a leading hash and a letter past F each throw, rather than giving some
    /// default colour.
    /// </summary>
    [Theory]
    [InlineData("2386F")]
    [InlineData("#2386F8")]
    [InlineData("2386G8")]
    public void Anything_else_is_no_colour(string hex) => Assert.Throws<FormatException>(() => ColorManager.HexToColor(hex, 255));

    [Fact]
    public void The_package_build_writes_to_Builds_unless_told_otherwise()
    {
        AssetBundleConfig.LoadConfig();
        var loaded = AssetBundleConfig.Config;
        // The second load must keep the very same object, which Assert.Same checks by reference.
        AssetBundleConfig.LoadConfig();

        Assert.Equal("Builds", loaded?.DestPath);
        Assert.Same(loaded, AssetBundleConfig.Config);
    }
}
