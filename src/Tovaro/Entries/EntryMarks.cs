namespace Tovaro.Entries;

/// <summary>
/// The action button that a list has chosen for a title. It outlives the title's entry, which a long list takes down far
/// from the screen and builds again near it, showing the same button; and a mark made before the entry is built waits for it.
/// </summary>
public sealed class EntryMarks(int storeId)
{
    private SearchContent? entry;

    public int StoreId => storeId;

    /// <summary>The button chosen; none while the entry keeps its view's own.</summary>
    public string? Button { get; private set; }

    public void ShowCartBtn() => Show("BtnCart");

    public void ShowGotoCartBtn() => Show("BtnGotoCart");

    public void ShowPlayOrInstallBtn() => Show(CommonUtilities.CheckInstalled(storeId) ? "BtnPlay" : "BtnSave");

    internal void Show(string button)
    {
        Button = button;
        entry?.ShowChosenButton();
    }

    internal void Built(SearchContent built)
    {
        entry = built;

        // A download that ended while the title had no entry told no list that it ended.
        if (Button == "BtnSave")
        {
            ShowPlayOrInstallBtn();
        }

        built.ShowChosenButton();
    }

    internal void TakenDown(SearchContent builtBefore)
    {
        if (entry == builtBefore)
        {
            entry = null;
        }
    }
}
