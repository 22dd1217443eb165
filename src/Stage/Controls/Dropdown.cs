using Stage.Text;

namespace Stage.Controls;

/// <summary>A choice of one among many. A click opens the list of options above everything else on its canvas.</summary>
public class Dropdown : ClickControl
{
    private DropdownList? list;
    private int index;

    public event Action<int>? ValueChanged;

    /// <summary>Setting the options chooses the first, without raising <see cref="ValueChanged"/>.</summary>
    public IReadOnlyList<string> Options
    {
        get;
        set
        {
            Close();
            field = [.. value];
            index = 0;
            ShowChoice();
        }
    } = [];

    /// <summary>The index of the chosen option.</summary>
    public int Value
    {
        get => index;
        set
        {
            var previous = index;
            index = Math.Clamp(value, 0, Math.Max(0, Options.Count - 1));
            ShowChoice();
            if (index != previous)
            {
                ValueChanged?.Invoke(index);
            }
        }
    }

    /// <summary>The chosen option; none while there are no options.</summary>
    public string? SelectedText => Options.ElementAtOrDefault(index);

    /// <summary>The label that shows the chosen option.</summary>
    public Label? Caption
    {
        get;
        set
        {
            field = value;
            ShowChoice();
        }
    }

    public DropdownStyle Style { get; set; } = new();

    public bool IsOpen => list is not null;

    protected override bool ShowsFocus => IsOpen || base.ShowsFocus;

    public void Close()
    {
        var open = list;
        list = null;
        open?.Object.Destroy();
    }

    internal void Choose(int option)
    {
        Close();
        Value = option;
    }

    protected override void Activate()
    {
        if (Options.Count > 0)
        {
            list ??= DropdownList.Open(this);
        }
    }

    protected override void OnHide()
    {
        Close();
        base.OnHide();
    }

    private void ShowChoice() => Caption?.Text = SelectedText ?? "";
}
