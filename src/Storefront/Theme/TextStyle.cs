using SkiaSharp;

namespace Storefront.Theme;

/// <summary>The type scale. A desktop window is about 460 pixels wide, so nothing is smaller than 34 units.</summary>
public sealed record TextStyle(float Size, bool Bold, SKColor Color)
{
    public static readonly TextStyle Display = new(80, true, Palette.Text);
    public static readonly TextStyle Title = new(62, true, Palette.Text);
    public static readonly TextStyle Heading = new(48, true, Palette.Text);
    public static readonly TextStyle Strong = new(42, true, Palette.Text);
    public static readonly TextStyle Body = new(42, false, Palette.Text);
    public static readonly TextStyle Secondary = new(38, false, Palette.TextSecondary);
    public static readonly TextStyle Caption = new(34, false, Palette.TextSecondary);
    public static readonly TextStyle Badge = new(34, true, Palette.Text);

    /// <summary>Room for one line in any script.</summary>
    public float LineHeight => MathF.Ceiling(Size * 1.5f);
}
