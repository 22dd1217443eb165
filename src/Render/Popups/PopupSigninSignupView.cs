/*
 * Builds the sign-in popup as a tree of stage objects and returns its canvas root. Build places
 * each control by its centre through At, and the small factories below make the labels, fields and
 * buttons. Most texts start empty; only the close button gets its caption here. Looks that follow
 * a control's state are wired here through StateChanged handlers.
 */
using System.Numerics;
using SkiaSharp;
using Stage.Controls;
using Stage.Drawing;
using Stage.Layout;
using Stage.Objects;
using Stage.Text;

namespace Render.Popups;

/// <summary>Builds the sign-in popup, hidden, on a canvas of its own: a card in the middle of the dimmed game.</summary>
public static class PopupSigninSignupView
{
    private const float RowWidth = 720;
    private const float ControlHeight = 88;
    /// <summary>
    /// Two of these and a gap of 24 fill a row: 348 + 24 + 348 = 720.
    /// </summary>
    private const float HalfButton = 348;
    private const float Radius = 18;

    private static readonly SKColor Scrim = new(0, 0, 0, 170);
    private static readonly SKColor Surface = new(0x1B, 0x1D, 0x24);
    private static readonly SKColor Raised = new(0x2D, 0x30, 0x3B);
    private static readonly SKColor Accent = new(0x23, 0x86, 0xF8);
    private static readonly SKColor Secondary = new(0xA4, 0xA9, 0xB6);
    private static readonly SKColor Danger = new(0xFF, 0x7B, 0x7B);

    public static StageObject Build()
    {
        // Positions count from the card's centre with y upwards. The left button's centre is (348
        // - 720) / 2 = -186, so it spans -360 to -12, and its twin mirrors it.
        var popup = new StageObject(
            "PopupSigninSignup",
            new StageObject("Card").With(new Shape { Color = Surface, CornerRadius = 2 * Radius }).At(0, 0, 840, 800),
            Text("Title", 56, SKColors.White).At(0, 310, 560, 84),
            Field("Username", masked: false).At(0, 190, RowWidth, ControlHeight),
            Field("Password", masked: true).At(0, 82, RowWidth, ControlHeight),
            Text("ErrorMsg", 26, Danger).At(0, -12, RowWidth, 84),
            FilledButton("SignInButton", Accent).At((HalfButton - RowWidth) / 2, -106, HalfButton, ControlHeight),
            FilledButton("SignUpButton", Raised).At((RowWidth - HalfButton) / 2, -106, HalfButton, ControlHeight),
            TextButton("ResetPassword", 28, Accent).At(0, -204, RowWidth, 56).Hidden(),
            Text("Tip", 26, Secondary).At(0, -304, RowWidth, 120),
            TextButton("CloseButton", 56, Secondary, "×").At(356, 336, 80, 80));
        // Only this inner object is hidden; the canvas root around it stays active. Stretching
        // lets the scrim cover the canvas, not just the card.
        popup.With(new Image { Color = Scrim }, new PopupSigninSignup()).Hidden().Rect.Stretch();
        return new StageObject("Popup", popup).With(new Canvas(), new CanvasScaler(), new Popup());
    }

    private static StageObject At(this StageObject part, float x, float y, float width, float height)
    {
        part.Rect.Pin(new Vector2(0.5f), new Vector2(x, y), new Vector2(width, height));
        return part;
    }

    private static StageObject Text(string name, float size, SKColor color, string text = "") => new StageObject(name)
        .With(new Label { Text = text, FontSize = size, Color = color, Alignment = Alignment.Center });

    private static StageObject Field(string name, bool masked)
    {
        var box = new Shape { Color = Raised, CornerRadius = Radius, BorderColor = Accent };
        var input = new InputField { Masked = masked, Padding = new Insets(28, 0), CaretColor = SKColors.White };
        input.TextLabel.FontSize = input.PlaceholderLabel.FontSize = 32;
        (input.TextLabel.Color, input.PlaceholderLabel.Color) = (SKColors.White, Secondary);
        // The border's colour is set from the start, so its width alone shows the focus.
        input.StateChanged += _ => box.BorderWidth = input.HasFocus ? 3 : 0;
        return new StageObject(name).With(box, input);
    }

    private static StageObject FilledButton(string name, SKColor color)
    {
        var caption = Text("Text", 32, SKColors.White);
        caption.Rect.Stretch();
        return Clickable(new StageObject(name, caption).With(new Shape { Color = color, CornerRadius = Radius }));
    }

    private static StageObject TextButton(string name, float size, SKColor color, string text = "") =>
        Clickable(Text(name, size, color, text));

    /// <summary>
    /// The part must already carry its Shape or Label, since that graphic is what gets tinted.
    /// </summary>
    private static StageObject Clickable(StageObject part)
    {
        var face = part.Require<Graphic>();
        // The resting colour is read once, so shifts never add up: a lightness of 55 goes to 63 on
        // hover, 49 when pressed, then back to 55. A colour given to the graphic later is
        // overwritten at the next state change.
        face.Color.ToHsl(out var hue, out var saturation, out var lightness);
        part.Add(new Button()).StateChanged += state => face.Color = SKColor.FromHsl(hue, saturation, lightness + state switch
        {
            ControlState.Hovered or ControlState.Focused => 8,
            ControlState.Pressed => -6,
            _ => 0,
        });
        return part;
    }
}
