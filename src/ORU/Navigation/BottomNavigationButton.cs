using SkiaSharp;

namespace ORU.Navigation;

/// <summary>A tab, and the panel that it leads to.</summary>
public sealed class BottomNavigationButton(Func<ORUPanel> targetPanel) : Component
{
    public ORUPanel TargetPanel => targetPanel();

    public void SetIconAndTextColor(SKColor color)
    {
        this.SetColor("ImageIcon", color);
        this.SetColor("TextTitle", color);
    }
}
