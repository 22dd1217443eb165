namespace Tovaro.Common;

/// <summary>Fills a list from a query, showing that it waits or found nothing. Of overlapping queries the latest wins.</summary>
internal sealed class ResultList(StageObject panel)
{
    private readonly LatestOnly latest = new();

    public InputField KeywordInput => panel.Widget<InputField>("InputKeyword");

    /// <summary>What was typed, split at every blank. The back end gets the empty pieces too.</summary>
    public List<string> Keywords => [.. KeywordInput.Text.Split(' ')];

    /// <summary>Binds the controls that start a search.</summary>
    public void SearchWith(Func<Task> search)
    {
        KeywordInput.MaxLength = SearchText.LongestLength;
        panel.OnSubmit("InputKeyword", search);
        panel.OnClick("ButtonSearch", search);
        panel.OnClick("ButtonShowAll", () =>
        {
            KeywordInput.Text = "";
            return search();
        });
    }

    /// <summary>Awaits a further reply that belongs to the current results.</summary>
    public Task<T> Await<T>(Task<T> reply) => latest.Await(reply);

    /// <summary>Waits for a query whose results replace the old ones. If it fails, the list shows that it has none.</summary>
    public async Task<List<T>> Load<T>(Task<List<T>> query)
    {
        latest.StartOver();
        panel.ScrollToStart("ResultList");
        ShowLook("LoadingLook");
        try
        {
            var results = await latest.Await(query);
            ShowLook(results.Count == 0 ? "EmptyLook" : null);
            return results;
        }
        catch (Exception failure) when (failure is not OperationCanceledException)
        {
            ShowLook("EmptyLook");
            throw;
        }
    }

    private void ShowLook(string? shown)
    {
        foreach (var look in panel.Widget("Results").Children.Where(child => child.Name != "ResultList"))
        {
            look.Active = look.Name == shown;
        }
    }
}
