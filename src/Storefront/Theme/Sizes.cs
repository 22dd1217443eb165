using System.Numerics;

namespace Storefront.Theme;

/// <summary>The sizes of the page and of the things that recur on it, in page units.</summary>
public static class Sizes
{
    public const float PageWidth = 1170;
    public const float ContentWidth = PageWidth - 2 * Space.Gutter;
    public const float TopBar = 168;
    public const float TabBar = 192;
    public const float Control = 132;
    public const float SmallControl = 96;
    public const float IconButton = 112;
    public const float Chip = 68;
    public const float Icon = 64;
    public const float SmallIcon = 48;
    public const float LargeIcon = 144;
    public const float Avatar = 96;
    public const float LargeAvatar = 216;
    public const float Hairline = 3;
    public const float CoverAspect = 16f / 9;

    public static readonly Vector2 Page = new(PageWidth, 2532);
}
