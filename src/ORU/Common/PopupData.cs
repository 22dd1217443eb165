namespace ORU.Common;

/// <summary>What a two-button popup says and does. The texts are localisation keys; an empty one hides its part.</summary>
public sealed record PopupData
{
    public string Title { get; init; } = "";

    public string Desc { get; init; } = "";

    public string ConfirmBtnText { get; init; } = "";

    public Action? ConfirmBtnEvent { get; init; }

    public string CancelBtnText { get; init; } = "";

    public Action? CancelBtnEvent { get; init; }
}
