/*
 * Holds the whole deserialized game, the top of the record tree. App and Store start as empty
 * records, while lists and maps are null when the JSON lacks them.
 */
namespace Render.Models;

/// <summary>A whole game, as its package's game.json holds it.</summary>
public sealed record Root
{
    public Game.App App { get; init; } = new();

    public List<Game.Scene>? Scenes { get; init; }

    public List<Game.Scene>? Cg { get; init; }

    public List<Component>? Components { get; init; }

    public Dictionary<string, DbSchema>? Db { get; init; }

    public List<Game.Scene>? Plugins { get; init; }

    public List<AppMaterial>? AppMaterials { get; init; }

    public Game.Store Store { get; init; } = new();

    public string? DataVersion { get; init; }
}
