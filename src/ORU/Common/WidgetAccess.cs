using SkiaSharp;

namespace ORU.Common;

/// <summary>How behaviour reaches the widgets of its view: by name at any depth, or by a path that starts with such a name.</summary>
internal static class WidgetAccess
{
    extension(Component owner)
    {
        public StageObject Widget(string path)
        {
            var steps = path.Split('/', 2);
            var first = owner.Object.Widget(steps[0]);
            return steps.Length == 1 ? first : first.Child(steps[1]);
        }

        public T Widget<T>(string path)
            where T : class => owner.Widget(path).Require<T>();

        /// <summary>Writes to a label or to a text field.</summary>
        public void SetText(string path, string text)
        {
            var widget = owner.Widget(path);
            if (widget.Get<InputField>() is { } field)
            {
                field.Text = text;
            }
            else
            {
                widget.Require<Label>().Text = text;
            }
        }

        public void SetColor(string path, SKColor color) => owner.Widget<Graphic>(path).Color = color;

        public void Show(string path, bool isShown = true) => owner.Widget(path).Active = isShown;

        public void Hide(params ReadOnlySpan<string> paths)
        {
            foreach (var path in paths)
            {
                owner.Show(path, false);
            }
        }

        public void OnClick(string path, Action action) => owner.Widget<Button>(path).Clicked += action;

        public void OnClick(string path, Func<Task> start) => owner.Widget<Button>(path).Clicked += () => start().Forget();

        /// <summary>Closes a titled sheet by its close button, or by a click on the dimmed screen around it.</summary>
        public void OnClose(Action close)
        {
            owner.OnClick("ButtonClose", close);
            owner.Object.Child<Button>(Views.ScrimName).Clicked += close;
        }

        public void ScrollToStart(string name) => owner.Object.ScrollToStart(name);
    }
}
