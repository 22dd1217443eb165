using System.Numerics;
using Render.Models;

namespace Render.Components;

/// <summary>A component element's definition: the game's component that it names, or else the one in its record.</summary>
public sealed class KyComponentConfig(Element record)
{
    private readonly Component? definition =
        new[] { string.IsNullOrWhiteSpace(record.From) ? null : App.GetComponent(record.From), record.Component }
            .FirstOrDefault(candidate => !string.IsNullOrWhiteSpace(candidate?.Id));

    public IReadOnlyList<Element> Elements => definition?.Elements ?? [];

    public IReadOnlyList<Job> Jobs => definition?.Data.Jobs ?? [];

    public IReadOnlyDictionary<string, Prop> DeclaredProps => definition?.Props ?? new Dictionary<string, Prop>();

    /// <summary>The size of the canvas that the component was drawn on.</summary>
    public Vector2 EditorSize => definition?.Meta.EditorConfig is { } editor ? new(editor.Width, editor.Height) : Vector2.Zero;
}
