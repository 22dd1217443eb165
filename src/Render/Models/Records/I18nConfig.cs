/*
 * Carries one translation, filled by the serializer through the empty constructor or from a
 * JObject, where a missing key gives null.
 */
using Newtonsoft.Json.Linq;
using Render.Utils;

namespace Render.Models;

/// <summary>One translation.</summary>
public sealed record I18nConfig
{
    public string? Key { get; init; }

    public string? Value { get; init; }

    public string? Lang { get; init; }

    public I18nConfig()
    {
    }

    public I18nConfig(JObject config) =>
        (Key, Value, Lang) = (config["key"]?.ToText(), config["value"]?.ToText(), config["lang"]?.ToText());
}
