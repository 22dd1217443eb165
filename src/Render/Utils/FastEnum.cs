/*
 * Looks names up in arrays that are built once per enumeration type and share one index: a hit in
 * any of the name arrays gives the position in Values. TryParse tries the forms that its flags ask
 * for, and the first hit wins.
 */
namespace Render.Utils;

/// <summary>Finds an enumeration's value by its exact, lower-case or upper-case name. The text itself is never changed.</summary>
public static class FastEnum<T>
    where T : struct, Enum
{
    private static readonly T[] Values = Enum.GetValues<T>();
    private static readonly string[] Names = Enum.GetNames<T>();
    /// <summary>
    /// Static fields are initialised in textual order, so this one and the next must stay below
    /// Names.
    /// </summary>
    private static readonly string[] LowerNames = [.. Names.Select(name => name.ToLowerInvariant())];
    private static readonly string[] UpperNames = [.. Names.Select(name => name.ToUpperInvariant())];

    /// <summary>
    /// Hands out a copy, so that callers cannot alter the shared array.
    /// </summary>
    public static T[] GetValues() => [.. Values];

    public static string[] GetNames() => [.. Names];

    public static bool TryParse(string? name, out T result, EParseCase parseCase = EParseCase.Matched)
    {
        result = default;
        return (parseCase.Include(EParseCase.Matched) && TryParseByCaseNone(name, out result))
            || (parseCase.Include(EParseCase.Lower) && TryParseByCaseLower(name, out result))
            || (parseCase.Include(EParseCase.Upper) && TryParseByCaseUpper(name, out result));
    }

    public static T Parse(string? name, EParseCase parseCase = EParseCase.Matched) =>
        TryParse(name, out var result, parseCase) ? result : throw new InvalidCastException($"Parse {name} to {typeof(T).FullName} failed");

    public static bool TryParseByCaseNone(string? name, out T result) => Find(Names, name, out result);

    public static bool TryParseByCaseLower(string? name, out T result) => Find(LowerNames, name, out result);

    public static bool TryParseByCaseUpper(string? name, out T result) => Find(UpperNames, name, out result);

    private static bool Find(string[] names, string? name, out T result)
    {
        // Compares exactly: "zh_tw" is found among the lower-case names, "Zh_tw" is not. A null
        // name is never found.
        var index = Array.IndexOf(names, name);
        result = index < 0 ? default : Values[index];
        return index >= 0;
    }
}
