/*
 * Holds the loaded game's data and answers which scene or overlay a uuid means and which scene
 * plays next. The data is static and shared, while the look-up tables belong to the instance that
 * the constructor fills, so constructing another Game replaces the data under an earlier one.
 * NextScene walks the tables by parent and position, and CheckSceneInScene builds its own child
 * table on first use.
 */
using Render.Utils;
using Stage;

namespace Render.Models;

/// <summary>The loaded game, one at a time, and its scene tree. A look-up that finds nothing answers an empty record.</summary>
public sealed partial class Game
{
    /// <summary>
    /// Stands for "not found" in place of null, so callers tell a miss by its blank uuid, as
    /// NextScene does.
    /// </summary>
    private static readonly Scene None = new();

    private readonly Dictionary<string, Scene> scenesByUuid = [];
    private readonly Dictionary<(string? Parent, int Seq), Scene> scenesByPlace = [];
    private ILookup<string?, string?>? childrenByParent;

    static Game() => StageLoop.Resetting += () => Data = new Root();

    public Game(Root gameData)
    {
        Data = gameData;
        foreach (var scene in gameData.Scenes ?? [])
        {
            // The first scene wins when two share a place or a uuid; a later one is ignored
            // without an error.
            scenesByPlace.TryAdd((scene.ParentUuid, scene.Seq), scene);
            if (scene.Uuid is not null)
            {
                scenesByUuid.TryAdd(scene.Uuid, scene);
            }
        }
    }

    public static Root Data { get; private set; } = new();

    public Root GetData() => Data;

    public Scene FindSceneByUuid(string? uuid)
    {
        if (uuid is not null && scenesByUuid.TryGetValue(uuid, out var scene))
        {
            return scene;
        }

        return Data.Scenes is null ? None : Missing($"FindSceneByUuid not found {uuid}");
    }

    public Scene FindPluginByUuid(string? uuid) =>
        Data.Plugins?.Find(plugin => plugin.Id == uuid) ?? Missing($"FindPluginByUuid not found {uuid}");

    /// <summary>Replaces the overlay of that id, or adds it.</summary>
    public Scene AddPlugin(string id, Scene pluginConfig)
    {
        // A missing list is attached to the data before use, or the added overlay would be lost;
        // an existing list is changed in place.
        var plugins = Data.Plugins ?? [];
        Data = Data with { Plugins = plugins };
        var index = plugins.FindIndex(plugin => plugin.Id == id);
        if (index < 0)
        {
            plugins.Add(pluginConfig);
        }
        else
        {
            plugins[index] = pluginConfig;
        }

        return pluginConfig;
    }

    /// <summary>The scene that follows in play order, entering folders and leaving finished branches.</summary>
    public Scene NextScene(Scene scene, bool runFolder = true)
    {
        // With runFolder false a folder is passed over whole: play goes on at its next sibling,
        // not at its child 0.
        var place = runFolder && IsFolder(scene) ? (scene.Uuid, 0) : PlaceAfter(scene);
        // Each place is tried once, so a tree that loops back ends in the error below instead of
        // running forever.
        var tried = new HashSet<(string?, int)>();
        while (tried.Add(place))
        {
            if (scenesByPlace.TryGetValue(place, out var found))
            {
                if (!IsFolder(found))
                {
                    return found;
                }

                LogLog.Debug("NextScene Skip Folder");
                place = (found.Uuid, 0);
                continue;
            }

            if (string.IsNullOrWhiteSpace(place.Item1))
            {
                return Missing("NextScene Not Found!");
            }

            LogLog.Debug("not found next scene and not root yet, continue to find parent scene");
            var parent = FindSceneByUuid(place.Item1);
            if (string.IsNullOrWhiteSpace(parent.Uuid))
            {
                return Missing("parent scene not found");
            }

            // The end of one branch must not run into its sibling branch. If an options block at
            // position 4 holds branches 0 and 1, the last scene of branch 0 leads to position 5
            // beside the block. Elsewhere play goes on after the parent, so an empty folder at 2
            // leads to 3.
            var block = FindSceneByUuid(parent.ParentUuid);
            place = PlaceAfter(block.Type is Constants.Scene.Options or Constants.Scene.If ? block : parent);
        }

        LogLog.Error($"The scene tree has a cycle after scene {scene.Uuid}.");
        return None;
    }

    /// <summary>Whether a scene lies at any depth inside another.</summary>
    public bool CheckSceneInScene(Scene topScene, Scene checkScene)
    {
        childrenByParent ??= (Data.Scenes ?? []).ToLookup(scene => scene.ParentUuid, scene => scene.Uuid);
        var seen = new HashSet<string?>();
        var waiting = new Stack<string?>([topScene.Uuid]);
        while (waiting.TryPop(out var parent))
        {
            // Filtering through seen pushes a uuid only once, so the search ends even if parents
            // form a cycle.
            foreach (var child in childrenByParent[parent].Where(seen.Add))
            {
                if (child == checkScene.Uuid)
                {
                    return true;
                }

                waiting.Push(child);
            }
        }

        return false;
    }

    public void Destroy()
    {
        scenesByUuid.Clear();
        scenesByPlace.Clear();
        childrenByParent = null;
        Data = new Root();
    }

    private static bool IsFolder(Scene scene) => scene.Type == Constants.Scene.Folder;

    private static (string?, int) PlaceAfter(Scene scene) => (scene.ParentUuid, scene.Seq + 1);

    private static Scene Missing(string debugLine)
    {
        LogLog.Debug(debugLine);
        return None;
    }
}
