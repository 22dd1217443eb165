using Stage.Objects;

namespace Storefront;

/// <summary>How the shared services reach the storefront in use.</summary>
/// <param name="ShowSignIn">Shows the sign-in panel, with the back end's message if there is one.</param>
/// <param name="Panels">The panels that re-read their texts when the language changes.</param>
/// <param name="PlatformKey">The platform that is being browsed, in a storefront that serves more than one.</param>
public sealed record StorefrontHooks(
    Action<string?> ShowSignIn,
    Func<IEnumerable<StageObject>> Panels,
    Func<string>? PlatformKey = null);
