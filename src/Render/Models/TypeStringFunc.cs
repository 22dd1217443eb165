/*
 * Runs the template functions by name, on text arguments and with text as the result. TypeString
 * checks a name with Exists, fills in the arguments and then calls Invoke. An array travels as one
 * argument, in the form that EscapeList writes and RandomItem reads back.
 */
using Render.Models.Db.Sys;
using Render.Utils;

namespace Render.Models;

/// <summary>The functions that a "/" template can call. An argument that is left out counts as empty.</summary>
public static class TypeStringFunc
{
    private const string ListMark = "isArray:";
    private const string EscapedComma = "|CommaEscape|";

    private static readonly Dictionary<string, Func<Func<int, string>, string>> Functions = new()
    {
        ["getDbValueByPagination"] = arg => Db.Db.Get(FormattableString.Invariant($"{arg(0)}.{PagedId(arg, 1)}")).ToText(),
        ["getRandomStringFromArray"] = arg => RandomItem(arg(0)),
        ["cgImgVisible"] = arg => IsCg(PagedId(arg, 0), unlocked: true).ToString(),
        ["cgLockTextVisible"] = arg => IsCg(PagedId(arg, 0), unlocked: false).ToString(),
        ["gameLogText"] = arg => GameLogText(Number.FromString(arg(0)), ascending: arg(1) == "asc"),
        ["languageGetCode"] = arg => LanguageCode(arg(0)),
        ["languageGetDisplayName"] = arg => LanguageName(LanguageCode(arg(0))),
        ["languageButtonVisible"] = arg => (!string.IsNullOrWhiteSpace(LanguageCode(arg(0)))).ToString(),
    };

    /// <summary>
    /// An unknown name gives empty text, as does an index past the last argument within a function.
    /// </summary>
    public static string Invoke(string funcName, IReadOnlyList<string> args) =>
        Functions.TryGetValue(funcName, out var function) ? function(index => args.ElementAtOrDefault(index) ?? "") : "";

    internal static bool Exists(string funcName) => Functions.ContainsKey(funcName);

    /// <summary>
    /// A comma inside an item must not look like a separator: "a,b" and "c" become
    /// "isArray:a|CommaEscape|b,c".
    /// </summary>
    internal static string EscapeList(IEnumerable<string> items) =>
        ListMark + string.Join(',', items.Select(item => item.Replace(",", EscapedComma)));

    private static string RandomItem(string escapedList)
    {
        var items = escapedList.Replace(ListMark, "").Split(',');
        // Commas come back only after the split, or an item would break at its own. Split yields
        // at least one item, so an empty list gives empty text.
        return items[Random.Shared.Next(items.Length)].Replace(EscapedComma, ",");
    }

    /// <summary>
    /// Reads page, page size and place from three arguments in a row: page 2, size 6, place 3 gives
    /// 3 + 6 * 1 = 9.
    /// </summary>
    private static int PagedId(Func<int, string> arg, int first)
    {
        var page = Number.FromString(arg(first));
        var pageSize = Number.FromString(arg(first + 1));
        return Number.FromString(arg(first + 2)) + (pageSize * (page - 1));
    }

    /// <summary>
    /// An id past the gallery's count is false for both values of unlocked, so such a place shows
    /// neither picture nor lock text.
    /// </summary>
    private static bool IsCg(int id, bool unlocked)
    {
        var gallery = new Cg();
        return id <= gallery.Get().Count && gallery.IsUnlock(id) == unlocked;
    }

    private static string GameLogText(int count, bool ascending)
    {
        var rows = new GameLog().Get();
        // Sorting comes before Take, so a descending log keeps the rows with the highest ids.
        var ordered = ascending ? rows.OrderBy(Db.DataAccessObject.IdOf) : rows.OrderByDescending(Db.DataAccessObject.IdOf);
        return string.Concat(ordered.Take(count).Select(row => LineOf(row, "title") + LineOf(row, "content")));
    }

    private static string LineOf(Row row, string field) =>
        row.GetValueOrDefault(field).ToText() is { Length: > 0 } text ? text + "\n" : "";

    /// <summary>
    /// Index 1 is the default language and the others follow sorted: with default "en" and
    /// languages "zh", "en", "de", index 2 gives "de".
    /// </summary>
    private static string LanguageCode(string index)
    {
        var app = Game.Data.App;
        var others = (app.Meta.Languages ?? []).Where(code => !string.IsNullOrWhiteSpace(code) && code != app.DefaultLang);
        var codes = others.Order(StringComparer.InvariantCulture).Prepend(app.DefaultLang);
        return codes.ElementAtOrDefault(Number.FromString(index) - 1) ?? "";
    }

    /// <summary>
    /// The last entry for a code wins. Without an entry the code itself serves as the name.
    /// </summary>
    private static string LanguageName(string code) =>
        Game.Data.App.Meta.LangConfigList?.FindLast(entry => !string.IsNullOrWhiteSpace(entry.Code) && entry.Code == code)
            is { } language ? language.ShortName ?? "" : code;
}
