using Render;
using Render.Components;
using Render.Scenes;
using Stage.Objects;

namespace Tests.Support.Stories;

/// <summary>Looks into the game that is being played, however it was started.</summary>
public static class RunningGame
{
    public static string? SceneId => RenderScene.App?.SceneCanvas?.GetId();

    /// <summary>The element of that id in the topmost overlay that has one, or else in the scene.</summary>
    public static KyGameObject? Find(string id) =>
        RenderScene.App?.Plugins.Reverse<KyScene?>().Append(RenderScene.App.SceneCanvas)
            .Select(runner => runner?.Elements.GetElementIncludeGroup(id))
            .FirstOrDefault(element => element is not null);

    public static StageObject ObjectOf(string id) =>
        Find(id)?.GetGameObject() ?? throw new InvalidOperationException($"{SceneId} has no element \"{id}\".");
}
