using Render.Models;

namespace Render;

/// <summary>What a game's store asks the player to show, by platform key.</summary>
public sealed record StoreRender
{
    public Dictionary<string, Offer>? Sign { get; init; }

    public Dictionary<string, Offer>? Advertisement { get; init; }

    /// <summary>The languages in which a prompt is offered, and for an advertisement its overlay.</summary>
    public sealed record Offer(List<string>? SupportLanguages, Game.Scene? Scene);
}
