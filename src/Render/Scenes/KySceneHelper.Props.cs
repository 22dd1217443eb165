using Newtonsoft.Json.Linq;
using Render.Models;
using Render.Utils;

namespace Render.Scenes;

// Resolving declared props against a caller's parameters and the current language.
public static partial class KySceneHelper
{
    /// <summary>Fills <paramref name="props"/> with untranslated values, in declared order, so a prop can use those before it.</summary>
    /// <param name="translations">The caller's translations of its parameters, under keys such as "params.title".</param>
    /// <returns>The translated values; null when nothing is declared.</returns>
    public static Props? SetProps(
        Props props, IReadOnlyDictionary<string, Prop>? declared, Props? parameters, IReadOnlyList<I18nConfig>? translations)
    {
        if (declared is null)
        {
            return null;
        }

        var translated = new Props();
        foreach (var (name, prop) in declared)
        {
            var given = parameters?.GetValueOrDefault(name);
            var value = given is { Type: not JTokenType.Null } ? given : prop.DefaultValue?.DeepClone() ?? JValue.CreateNull();
            if (value.Type == JTokenType.String)
            {
                value = TypeString.Stringlize(value.ToText(), props);
            }

            // A prop's own translations are those of its default, so they do not apply to what a caller passed.
            (props[name], translated[name]) = Resolve(prop, value, parameters?.ContainsKey(name) == true ? [] : prop.T ?? []);
        }

        foreach (var key in translations?.Select(entry => entry.Key).OfType<string>() ?? [])
        {
            TranslateParameter(translated, key, translations);
        }

        return translated;
    }

    /// <summary>A copy whose objects and arrays can be changed freely.</summary>
    public static Props CopyOf(Props props) =>
        props.ToDictionary(prop => prop.Key, prop => prop.Value is JContainer container ? container.DeepClone() : prop.Value);

    private static (JToken Value, JToken Translated) Resolve(Prop prop, JToken value, IReadOnlyList<I18nConfig> translations)
    {
        switch (prop.Type)
        {
            case "options":
                var index = Number.FromString(value.ToText());
                var isListed = index >= 0 && index < prop.List?.Count;
                JToken option = isListed ? prop.List![index] ?? "" : "";
                return (option, isListed ? Translate($"list.{index}", option) : option);
            case "array":
                return (value, value is JArray items ? new JArray(items.Select((item, at) => Translate($"default.{at}", item))) : value.DeepClone());
            default:
                return (value, Translate("default", value));
        }

        JToken Translate(string key, JToken original) =>
            translations.Any(entry => entry.Key == key) ? I18n.Trans(key, translations, original.ToText()) : original.DeepClone();
    }

    private static void TranslateParameter(Props translated, string key, IReadOnlyList<I18nConfig>? translations)
    {
        const string Prefix = "params";
        var path = key.StartsWith(Prefix + ".", StringComparison.Ordinal) ? key[(Prefix.Length + 1)..]
            : key.StartsWith(Prefix, StringComparison.Ordinal) ? key[Prefix.Length..]
            : key;
        switch (path.Split('.', 2))
        {
            case [var name] when !string.IsNullOrWhiteSpace(name):
                translated[name] = I18n.Trans(key, translations, translated.GetValueOrDefault(name)?.ToText());
                break;
            case [var name, var rest] when translated.GetValueOrDefault(name) is JContainer owner:
                // A bare number is read as a member's name, but stands for a place in an array here.
                var place = owner is JArray && rest.All(char.IsAsciiDigit) ? $"[{rest}]" : rest;
                JSON.Set(owner, place, I18n.Trans(key, translations, JSON.Get(owner, place)?.ToText()));
                break;
        }
    }
}
