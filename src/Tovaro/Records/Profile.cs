using Newtonsoft.Json;

namespace Tovaro.Records;

/// <summary>What a user shows of themselves.</summary>
[JsonConverter(typeof(ProfileReader))]
public sealed class Profile
{
    /// <summary>The avatar; its value is the picture's address.</summary>
    public ProfileField Head { get; init; } = new();

    public ProfileField Nickname { get; init; } = new();
}
