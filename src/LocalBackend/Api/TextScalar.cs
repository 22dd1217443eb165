using GraphQL.Types;

namespace LocalBackend.Api;

/// <summary>A scalar that travels as text of a certain form, and arrives in one spelling of it.</summary>
internal sealed class TextScalar : ScalarGraphType
{
    private readonly Func<string, string?> read;

    /// <param name="read">The text in the form that is kept, or null when it is not of the form.</param>
    public TextScalar(string name, Func<string, string?> read)
    {
        Name = name;
        this.read = read;
    }

    public override object? ParseValue(object? value) => value switch
    {
        null => null,
        string text when read(text) is { } kept => kept,
        _ => ThrowValueConversionError(value),
    };
}
