using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Render.Models;

/// <summary>
/// Reads a list of jobs without the entries that are no job at all, such as a null or an empty text, so that the code
/// that runs the list finds only jobs in it.
/// </summary>
internal sealed class JobListConverter : JsonConverter<List<Job>>
{
    public override bool CanWrite => false;

    public override List<Job>? ReadJson(
        JsonReader reader, Type objectType, List<Job>? existingValue, bool hasExistingValue, JsonSerializer serializer)
    {
        if (reader.TokenType == JsonToken.Null)
        {
            return null;
        }

        var entries = JArray.Load(reader);
        return [.. entries.Select(entry => entry.ToObject<Job?>(serializer)).OfType<Job>()];
    }

    public override void WriteJson(JsonWriter writer, List<Job>? value, JsonSerializer serializer) =>
        throw new NotSupportedException("Lists of jobs are written as any list.");
}
