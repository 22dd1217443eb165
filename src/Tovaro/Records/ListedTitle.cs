using System.Globalization;
using System.Text.Json;
using Render.Apis;

namespace Tovaro.Records;

/// <summary>
/// A title of a long list as the back end sent it, with what a section must know before its cover is built: its id and how
/// many texts it has. A genre's tab lists thousands, of which a player sees a strip, so the title is read into a
/// <see cref="Listing"/> only when its cover is built.
/// </summary>
public sealed class ListedTitle
{
    private readonly ReadOnlyMemory<byte> bytes;
    private Listing? listing;

    private ListedTitle(ReadOnlyMemory<byte> bytes, int id, int textCount) => (this.bytes, Id, TextCount) = (bytes, id, textCount);

    public int Id { get; }

    /// <summary>How many texts the title has, in whatever languages.</summary>
    public int TextCount { get; }

    /// <summary>The title, read on first use. One that is not of a title's shape shows as an empty one.</summary>
    public Listing Read()
    {
        try
        {
            return listing ??= Replies.Read<Listing>(bytes) ?? new Listing();
        }
        catch (BackendException failure)
        {
            Log.Error($"Title {Id}: {failure.Message}");
            return listing = new Listing();
        }
    }

    /// <summary>Finds a title's id and the count of its texts in one pass over its bytes; null for an element that is not an object.</summary>
    internal static ListedTitle? Find(ReadOnlyMemory<byte> element)
    {
        var reader = new Utf8JsonReader(element.Span);
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
        {
            return null;
        }

        var (id, textCount) = (0, 0);
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var (isId, isTexts) = (reader.ValueTextEquals("id"), reader.ValueTextEquals("store_info"));
            reader.Read();
            if (isId)
            {
                id = reader.TokenType switch
                {
                    JsonTokenType.Number when reader.TryGetInt32(out var number) => number,
                    JsonTokenType.String when int.TryParse(reader.GetString(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) => number,
                    _ => 0,
                };
            }
            else if (isTexts)
            {
                textCount = Count(ref reader);
                continue;
            }

            reader.Skip();
        }

        return new ListedTitle(element, id, textCount);
    }

    private static int Count(ref Utf8JsonReader reader)
    {
        if (reader.TokenType != JsonTokenType.StartArray)
        {
            reader.Skip();
            return 0;
        }

        var count = 0;
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            reader.Skip();
            count++;
        }

        return count;
    }
}
