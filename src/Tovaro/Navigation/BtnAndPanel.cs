namespace Tovaro.Navigation;

/// <summary>An entry of the bottom bar and the panel that it opens.</summary>
public sealed record BtnAndPanel(StageObject Tab, Panel TargetPanel)
{
    public void ShowSelected(bool isSelected)
    {
        var color = isSelected ? Palette.Accent : Palette.Text;
        Tab.Widget<IconGraphic>("ImageIcon").Color = color;
        Tab.Widget<Label>("TextTitle").Color = color;
    }
}
