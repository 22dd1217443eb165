/*
 * Decides whether a listing meets a condition given as JSON. Holds checks shape and size,
 * TermHolds evaluates a term by its field, and Compare does the numeric ones. A condition without
 * a list lets the listing through, while a term that is evaluated and not understood refuses the
 * request.
 */
using System.Text.Json.Nodes;
using LocalBackend.Api;

namespace LocalBackend.Catalogue;

/// <summary>The conditions with which the home configuration picks listings: terms joined by "and" or "or".</summary>
internal static class ListingCondition
{
    // The home's conditions hold a term or two with a label or two, and every listing is asked every term.
    private const int MostTerms = 8;
    private const int MostLabels = 8;

    public static bool Holds(JsonNode? condition, Listing listing)
    {
        if (condition is not JsonObject || condition["list"] is not JsonArray terms)
            return true;
        if (terms.Count > MostTerms)
            throw Refusal.Invalid(DocumentLimits.TooLarge);
        // Evaluated lazily: Contains stops at the first term that decides. Any operator but "or"
        // counts as "and"; with no terms, "or" gives false and "and" gives true.
        var results = terms.OfType<JsonObject>().Select(term => TermHolds(term, listing));
        return condition["logicalOp"]?.ToString() == "or" ? results.Contains(true) : !results.Contains(false);
    }

    /// <summary>
    /// Price is the listing's own, before discount and country rate. A limit must be a whole
    /// number: 10 is compared, 10.5 is refused.
    /// </summary>
    private static bool TermHolds(JsonObject term, Listing listing) =>
        (term["field"]?.ToString(), term["op"]?.ToString(), term["operand"]) switch
        {
            ("labels", "in", JsonArray { Count: > MostLabels }) => throw Refusal.Invalid(DocumentLimits.TooLarge),
            ("labels", "in", JsonArray labels) => labels.Any(label => listing.Labels.Contains(label?.ToString())),
            ("price", var op, JsonValue value) when value.TryGetValue(out int limit) => Compare(listing.Price, op, limit),
            ("discount", var op, JsonValue value) when value.TryGetValue(out int limit) => Compare(listing.Discount, op, limit),
            _ => throw Refusal.Invalid("SEARCH_NOT_UNDERSTOOD"),
        };

    private static bool Compare(int value, string? op, int limit) => op switch
    {
        "=" => value == limit,
        "<" => value < limit,
        "<=" => value <= limit,
        ">" => value > limit,
        ">=" => value >= limit,
        _ => throw Refusal.Invalid("SEARCH_NOT_UNDERSTOOD"),
    };
}
