namespace Storefront.Theme;

/// <summary>The platforms that have a logo.</summary>
public enum Brand
{
    Oru,
    Tovaro,
}
