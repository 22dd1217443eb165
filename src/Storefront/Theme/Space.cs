namespace Storefront.Theme;

/// <summary>The spacing scale, in page units.</summary>
public static class Space
{
    public const float XS = 12;
    public const float S = 24;
    public const float M = 36;
    public const float L = 48;
    public const float XL = 72;
    public const float XXL = 120;

    /// <summary>Between the screen's edge and the content.</summary>
    public const float Gutter = L;
}
