using Stage.Controls;
using Stage.Objects;

namespace Storefront.Widgets;

/// <summary>
/// How the behaviour of either store reaches the widgets of its view: by name, at any depth, shown or not. A name that the
/// view lacks is a mistake in the screen, so it fails at once with the view's path.
/// </summary>
public static class WidgetSearch
{
    public static StageObject Widget(this StageObject view, string name) =>
        view.FindDescendant(name) ?? throw new InvalidOperationException($"{view.Path} has no widget \"{name}\".");

    public static T Widget<T>(this StageObject view, string name)
        where T : class => view.Widget(name).Require<T>();

    /// <summary>Brings a list back to its first entry, across or down.</summary>
    public static void ScrollToStart(this StageObject view, string name) =>
        view.Widget<ScrollView>(name).NormalizedPosition = new(0, 1);
}
