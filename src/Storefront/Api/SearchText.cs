namespace Storefront.Api;

/// <summary>How long a search that the stores send may be.</summary>
public static class SearchText
{
    /// <summary>
    /// The most characters that a search field takes. A search is a title or a few words, and the back end turns a far
    /// longer one down rather than look for each of its words in every title, which would read as a store out of reach.
    /// </summary>
    public const int LongestLength = 128;
}
