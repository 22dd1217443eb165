namespace LocalBackend.Accounts;

/// <summary>A user, as stored.</summary>
internal sealed record Account
{
    public required string Uuid { get; init; }
    public required string Email { get; init; }
    public required string PasswordHash { get; init; }
    public bool EmailVerified { get; init; }
    public string LockedUntil { get; init; } = "";
    public string? Country { get; init; }

    /// <summary>JSON, in the shape that the clients send and read.</summary>
    public required string Profile { get; init; }

    public int Balance { get; init; }
    public required string CreatedAt { get; init; }
}
