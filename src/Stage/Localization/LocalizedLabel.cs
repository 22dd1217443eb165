using Stage.Objects;
using Stage.Text;

namespace Stage.Localization;

/// <summary>Keeps the <see cref="Label"/> on its object at the <see cref="Localizer"/>'s text for a key.</summary>
public sealed class LocalizedLabel : Component
{
    /// <summary>The text's key; null leaves the label alone.</summary>
    public string? Key
    {
        get;
        set
        {
            field = value;
            if (IsShown)
            {
                Translate();
            }
        }
    }

    protected override void OnShow()
    {
        Localizer.LanguageChanged += Translate;
        Translate();
    }

    protected override void OnHide() => Localizer.LanguageChanged -= Translate;

    private void Translate()
    {
        if (Key is not null)
        {
            Object.Require<Label>().Text = Localizer.Get(Key);
        }
    }
}
