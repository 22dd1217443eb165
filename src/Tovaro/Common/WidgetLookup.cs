namespace Tovaro.Common;

/// <summary>How Tovaro's behaviour fills the widgets of its view and hears them, beside <see cref="WidgetSearch"/>.</summary>
internal static class WidgetLookup
{
    public static void SetText(this StageObject view, string name, string? text) => view.Widget<Label>(name).Text = text ?? "";

    public static void SetShown(this StageObject view, string name, bool isShown) => view.Widget(name).Active = isShown;

    /// <summary>Puts a label key, or a message from the back end, on a line that is hidden while it has none.</summary>
    public static void SetMessage(this StageObject view, string name, string? key)
    {
        var line = view.Widget(name);
        line.GetOrAdd<LocalizedLabel>().Key = key ?? "";
        line.Active = key is not null;
    }

    public static void OnClick(this StageObject button, Action action) => button.Require<Button>().Clicked += action;

    public static void OnClick(this StageObject view, string name, Action action) => view.Widget(name).OnClick(action);

    /// <summary>Starts a task at every click. Its failure goes to the log.</summary>
    public static void OnClick(this StageObject view, string name, Func<Task> start) =>
        view.Widget(name).OnClick(() => start().Forget());

    /// <summary>Starts a task when Enter is pressed in a field. Its failure goes to the log.</summary>
    public static void OnSubmit(this StageObject view, string name, Func<Task> start) =>
        view.Widget<InputField>(name).Submitted += _ => start().Forget();

    public static PanelManager Manager(this StageObject widget) =>
        widget.GetInParents<PanelManager>() ?? throw new InvalidOperationException($"{widget.Path} is not on the Tovaro canvas.");
}
