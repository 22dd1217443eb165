using SkiaSharp;

namespace Tovaro.Home.Sections;

/// <summary>A tab of a classify or news section. Tabs are told apart by name, so two of one name act as one.</summary>
public sealed class HomeClassifyBtn(string name) : Component
{
    private static readonly SKColor HalfGrey = new(128, 128, 128);

    public static void Add(StageObject section, string name, Action<string> choose)
    {
        var tab = section.Widget("BtnContainer").AddChild(SectionViews.Tab().With(new HomeClassifyBtn(name)));
        tab.SetText("TextClassifyName", name);
        tab.OnClick(() => choose(name));
    }

    public static void MarkChosen(StageObject section, string name)
    {
        foreach (var tab in section.Widget("BtnContainer").GetAllInChildren<HomeClassifyBtn>())
        {
            tab.Mark(name);
        }
    }

    private void Mark(string chosen)
    {
        Object.Widget<Label>("TextClassifyName").Color = name == chosen ? SKColors.White : HalfGrey;
        Object.Require<Shape>().Color = name == chosen ? Palette.Accent : Palette.Surface;
    }
}
