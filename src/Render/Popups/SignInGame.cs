namespace Render.Popups;

/// <summary>What the sign-in popup needs of the running game.</summary>
/// <param name="StoreId">The game's listing, which new accounts and play time are put down to.</param>
/// <param name="GamePackType">Which of the listing's packages is being played.</param>
/// <param name="Language">The game's language at the moment of asking.</param>
/// <param name="OpenMessage">Opens the game's "message" overlay with a text, at a sorting order if one is given.</param>
public sealed record SignInGame(
    int StoreId,
    string? GamePackType,
    Func<string?> Language,
    Action<string, int?>? OpenMessage = null);
