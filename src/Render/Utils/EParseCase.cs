namespace Render.Utils;

/// <summary>The forms of an enumeration's names that a text may match.</summary>
[Flags]
public enum EParseCase : byte
{
    None = 0,
    Matched = 1,
    Lower = 2,
    Upper = 4,
    All = Matched | Lower | Upper,
}
