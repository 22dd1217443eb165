using GraphQL.Types;

namespace LocalBackend.Api;

/// <summary>A scalar that travels as text of a certain form.</summary>
internal sealed class TextScalar : ScalarGraphType
{
    private readonly Func<string, bool> isWellFormed;

    public TextScalar(string name, Func<string, bool> isWellFormed)
    {
        Name = name;
        this.isWellFormed = isWellFormed;
    }

    public override object? ParseValue(object? value) =>
        value is null || (value is string text && isWellFormed(text)) ? value : ThrowValueConversionError(value);
}
