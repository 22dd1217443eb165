namespace Tovaro.Records;

/// <summary>A value of a profile, and whether its owner lets it be shown.</summary>
public sealed class ProfileField
{
    public string Show { get; init; } = "";

    public string Type { get; init; } = "";

    public string Value { get; init; } = "";
}
