using System.Globalization;
using System.Text.Json;

namespace ORU.Listings;

/// <summary>
/// A listing of a long list as the back end sent it, with the store id that its chosen texts give. A store lists thousands,
/// of which a player sees a few cards, so a listing is read into a <see cref="Listing"/> only when its card is filled.
/// </summary>
public sealed class ListedListing
{
    private readonly ReadOnlyMemory<byte> bytes;
    private readonly int chosenTexts;

    private ListedListing(ReadOnlyMemory<byte> bytes, int storeId, int chosenTexts) =>
        (this.bytes, StoreId, this.chosenTexts) = (bytes, storeId, chosenTexts);

    public int StoreId { get; }

    /// <summary>The listing with the texts that were chosen when it was found.</summary>
    public Listing Read() => Listing.Read(bytes, chosenTexts) ?? throw new InvalidOperationException($"Listing {StoreId} has no texts");

    /// <summary>
    /// Finds a listing's chosen texts and their store id in one pass over its bytes; null, with the line that
    /// <see cref="Listing.Read(JToken?, string)"/> logs, for one that is not an object or has no texts.
    /// </summary>
    internal static ListedListing? Find(ReadOnlyMemory<byte> element, (string Player, string Fallback) languages)
    {
        var reader = new Utf8JsonReader(element.Span);
        reader.Read();
        if (reader.TokenType != JsonTokenType.StartObject)
        {
            Log.Error("gameData is null");
            return null;
        }

        List<(string Language, int StoreId)> texts = [];
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var isTexts = reader.ValueTextEquals("store_info");
            reader.Read();
            if (isTexts && reader.TokenType == JsonTokenType.StartArray)
            {
                texts.Clear();
                ReadTexts(ref reader, texts);
            }
            else
            {
                reader.Skip();
            }
        }

        var chosen = Listing.ChosenTexts([.. texts.Select(text => text.Language)], languages);
        if (chosen < 0)
        {
            Log.Error("storeInfo is null");
            return null;
        }

        return new ListedListing(element, texts[chosen].StoreId, chosen);
    }

    private static void ReadTexts(ref Utf8JsonReader reader, List<(string Language, int StoreId)> texts)
    {
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            if (reader.TokenType != JsonTokenType.StartObject)
            {
                reader.Skip();
                continue;
            }

            var (language, storeId) = ("", 0);
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var (isLanguage, isStoreId) = (reader.ValueTextEquals("language"), reader.ValueTextEquals("store_id"));
                reader.Read();
                if (isLanguage && reader.TokenType == JsonTokenType.String)
                {
                    language = reader.GetString()!;
                }
                else if (isStoreId)
                {
                    storeId = WholeNumber(ref reader);
                }

                reader.Skip();
            }

            texts.Add((language, storeId));
        }
    }

    // As the listing's own reading takes it: a whole number, or a text of one; anything else leaves the default.
    private static int WholeNumber(ref Utf8JsonReader reader) => reader.TokenType switch
    {
        JsonTokenType.Number when reader.TryGetInt32(out var number) => number,
        JsonTokenType.String when int.TryParse(reader.GetString(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) => number,
        _ => 0,
    };
}
