/*
 * Shows the configured articles as rows under category tabs. CreateContext collects the ids of all
 * categories, reads the articles in one request and adds a row for each that comes back, in the
 * order received. Choosing a tab fetches nothing: it hides and renumbers the rows kept in
 * logContents.
 */
using Tovaro.Home.Configuration;

namespace Tovaro.Home.Sections;

/// <summary>The news that the configuration names, all together until a category is chosen.</summary>
public sealed class GameDataContainerLog(GameDataRoot entry) : GameDataContainer(entry)
{
    private readonly List<HomeArticleContent> logContents = [];

    public override async Task CreateContext()
    {
        Object.SetText("TextLabel", Entry.TitleIn(Language));
        var categories = Entry.Items<NamedList<ArticleContentData>>();
        categories.ForEach(category => HomeClassifyBtn.Add(Object, category.TitleIn(Language), ShowTargetCategory));
        var uuids = categories.SelectMany(category => category.List).Select(article => article.Uuid)
            .Where(uuid => uuid.Length > 0);
        foreach (var article in await ArticleContentData.Read(MobileRequest.FindArticle([.. uuids])))
        {
            // An article listed under several categories belongs to the last of them; one found in
            // none gets an empty category.
            var category = categories.FindLast(each => each.List.Exists(listed => listed.Uuid == article.Uuid));
            var row = new HomeArticleContent(article, category?.TitleIn(Language) ?? "", Language);
            Object.Widget("LogContainer").AddChild(SectionViews.ArticleRow().With(row));
            // The count before adding is the row's place, so the backgrounds alternate from 0 on.
            row.ApplyContent(logContents.Count);
            logContents.Add(row);
        }
    }

    private void ShowTargetCategory(string targetCategory)
    {
        HomeClassifyBtn.MarkChosen(Object, targetCategory);
        logContents.ForEach(row => row.Object.Active = row.Category == targetCategory);
        // Places are counted anew among the visible rows, so that the backgrounds still alternate:
        // if only rows 1 and 3 stay, they become 0 and 1.
        foreach (var (place, row) in logContents.Where(row => row.Object.Active).Index())
        {
            row.ApplyContent(place, targetCategory);
        }
    }
}
