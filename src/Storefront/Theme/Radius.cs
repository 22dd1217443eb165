namespace Storefront.Theme;

/// <summary>The corner radii, in page units.</summary>
public static class Radius
{
    public const float S = 18;
    public const float M = 30;
    public const float L = 48;

    /// <summary>Rounds the shorter sides fully.</summary>
    public const float Pill = 1000;
}
