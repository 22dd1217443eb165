namespace ORU.Common;

/// <summary>The two-button popup. Its owner fills it once, and shows and hides it.</summary>
public sealed class PopupDefault : Component
{
    /// <summary>Fills the popup. The actions are added to those that it already has.</summary>
    public void InitPopupDefault(PopupData data)
    {
        Fill("TextTitle", "TextTitle", data.Title);
        Fill("TextDesc", "TextDesc", data.Desc);
        Fill("ButtonConfirm", "TextConfirm", data.ConfirmBtnText);
        Fill("ButtonCancel", "TextCancel", data.CancelBtnText);
        this.Widget<Button>("ButtonConfirm").Clicked += data.ConfirmBtnEvent;
        this.Widget<Button>("ButtonCancel").Clicked += data.CancelBtnEvent;
    }

    public void ClearPopupDefault()
    {
        InitPopupDefault(new PopupData());
        this.Widget<Button>("ButtonConfirm").ClearListeners();
        this.Widget<Button>("ButtonCancel").ClearListeners();
        Array.ForEach(["TextTitle", "TextDesc", "ButtonConfirm", "ButtonCancel"], part => this.Show(part));
    }

    private void Fill(string part, string text, string key)
    {
        this.Show(part, key.Length > 0);
        this.Widget(text).GetOrAdd<LocalizedLabel>().Key = key;
    }
}
