/*
 * Fills in a text's templates, measures the result and fits the box and its label to it. A render
 * works in a fixed order: the whole text and its font go into the label first, then LayOut
 * measures it, and only then does the part that was on the screen come back. ParsedText holds the
 * whole text and ShownText the visible part, and the two differ while the text is being typed.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using Render.Models;
using Render.Scenes;
using Render.Utils;
using Render.ViewObjects;
using Stage.Text;

namespace Render.Components;

/// <summary>A text with its templates filled in, in a box that is as tall as its lines or that scrolls.</summary>
public sealed partial class KyText : PooledElement<KyTextViewObject>
{
    // Games are laid out in a browser, whose lines are this many font sizes tall.
    private const float FontSizeMult = 1.13f;
    /// <summary>
    /// Set only after the height has been measured at a spacing of 1, which the sums in LayOut
    /// count on.
    /// </summary>
    private const float LineSpacing = 0.92f;

    public KyText(KyScene scene, Element record)
        : base("text", scene, record) => Render();

    /// <summary>What is on the screen, which is less than the whole text while that is being typed.</summary>
    public string ShownText
    {
        get => Content.Text;
        internal set
        {
            // A destroyed element's view is back in the pool, so a late write could land in
            // another element's text.
            if (!IsDestroyed)
            {
                Content.Text = value;
            }
        }
    }

    private Label Content => View.Content;

    protected override void OnRender(RenderArgs args)
    {
        var settings = new KyTextConfig(GetConfig());
        if (settings.Scrolls)
        {
            HasClickEvent = true;
            View.EnableScroll(true);
        }

        var text = FillIn(GetConfig().Text ?? "", args.PropsT);
        // Rendering the same text again, for a new colour say, keeps a half-typed "Hel" of "Hello"
        // as it is; a changed text is shown whole.
        var shown = text == ParsedText ? Content.Text : text;

        // The box is measured for the whole text, also while a typewriter shows only its beginning.
        Content.Text = Content.WholeText = ParsedText = text;
        ApplyFont(settings);
        LayOut(settings);
        Content.Text = shown;
        ShowView();
        PostRender();
    }

    [GeneratedRegex(@"^/([a-zA-Z]+)\((.*)\)")]
    private static partial Regex FunctionCall();

    /// <summary>
    /// A plain "Hi" goes to the template reader as "$Hi", while a call such as "/name(x)" goes
    /// unchanged. White space at the start of a result that begins with a space becomes one
    /// no-break space.
    /// </summary>
    private static string FillIn(string template, Props? props)
    {
        var marked = FunctionCall().IsMatch(template) ? template : $"${template}";
        var text = TypeString.Stringlize(marked, props, needTranslate: true) ?? "";
        return text.StartsWith(' ') ? $"\u00A0{text.TrimStart()}" : text;
    }

    private void ApplyFont(KyTextConfig settings)
    {
        Content.FontFamily = settings.FontFamily;
        Content.FontSize = settings.FontSize;
        Content.Color = settings.Color;
        Content.Alignment = settings.Align;
        Content.Bold = settings.Bold;
        Content.Italic = settings.Italic;
        View.Background.Color = settings.BackgroundColor;
        View.SetOutline(settings.StrokeColor, settings.StrokeWidth);
    }

    private void LayOut(KyTextConfig settings)
    {
        // A record without a width takes the text's natural one. Either way 1 is added, so 300
        // gives 301. The width has to be set before the height is read, as wrapping depends on it.
        var width = (ElementConfig.Size.X > 0 ? ElementConfig.Size.X : Content.PreferredWidth) + 1;
        Content.LineSpacing = 1;
        Content.Rect.Width = width;
        var (needed, lines) = (Content.PreferredHeight, Content.LineCount);
        var hasOwnHeight = settings.Height > 0 || !settings.IsWebPosition;
        // Two lines at size 16 make a box of 16 * 1.13 * 2 = 36.16. For an anchored position the
        // height setting is taken as it is, also when it is 0.
        var boxHeight = hasOwnHeight ? settings.Height : settings.FontSize * FontSizeMult * lines;
        var textHeight = settings.IsWebPosition && !settings.Scrolls ? Math.Max(needed, boxHeight) : boxHeight;
        Rect.Size = new Vector2(width, boxHeight);
        Content.Rect.Height = textHeight;
        Content.LineSpacing = LineSpacing;

        if (settings.IsWebPosition)
        {
            // If two lines need 40 in a box of 36.16, the excess is 1.92 a line and the drop is
            // 1.92 - 1.92 = 0; for a single line that needs 20 in 18.08 it is 0.96 - 1.92 = -0.96.
            // The check for no lines avoids a division by zero.
            var excessPerLine = lines == 0 ? 0 : Math.Max((needed - boxHeight) / lines, 0);
            var drop = ((textHeight - boxHeight) / 2) - excessPerLine;
            Rect.Position = CalcAnchoredPosition(ElementConfig.Position + settings.TextOffset + new Vector2(0, drop));
        }
        else
        {
            Rect.Position = ElementConfig.Position;
            Content.Rect.Position = new Vector2(0, (FontSizeMult - 1) * settings.FontSize);
        }

        if (settings.Scrolls)
        {
            // The height is read again because the tighter line spacing now applies. A content of
            // 300 in a box of 100 is moved by (100 - 300) / 2 = -100, which replaces any position
            // set above.
            Content.Rect.Height = Content.PreferredHeight;
            Content.Rect.Position = new Vector2(0, (textHeight - Content.Rect.Height) / 2);
        }
    }
}
