namespace Render.Models;

/// <summary>The model of an overlay, which is known by its id.</summary>
public sealed class Plugin(Game.Scene config) : AbstractBaseScene(config)
{
    public override string? Uuid => Id;
}
