namespace Render.Utils;

/// <summary>Tests of a set of <see cref="EParseCase"/> flags.</summary>
public static class ParseCaseExtension
{
    public static bool Include(this EParseCase cases, EParseCase flag) => (cases & flag) == flag;

    public static bool Exclude(this EParseCase cases, EParseCase flag) => (cases & flag) == EParseCase.None;
}
