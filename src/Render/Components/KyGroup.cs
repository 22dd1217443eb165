using Render.Models;
using Render.Scenes;

namespace Render.Components;

/// <summary>A component whose children are the scene's elements that name it as their group.</summary>
public sealed class KyGroup(KyScene scene, Element record) : KyComponent("group", scene, record);
