/*
 * Binds the page's controls when created, then on start fetches the configuration without holding
 * up the page. Init collects the entries, and ShowSections turns them into sections in their sort
 * order, choosing for each the builder from Kinds. Each section then loads its own content
 * independently of the others. The Show switches can be set only at construction and are read when
 * the sections are built.
 */
using Render.Apis;
using Tovaro.Home.Configuration;
using Tovaro.Home.Sections;
using Tovaro.Languages;

namespace Tovaro.Home;

/// <summary>
/// The home page, built once from the back end's configuration: a section for each entry, which then fills itself.
/// </summary>
public sealed class HomePanel : Panel
{
    private const string ConfigurationPath = "/configuration/pages/index";

    public bool ShowCarouselSection { get; init; } = true;

    public bool ShowShowcaseSection { get; init; } = true;

    public bool ShowClassifySection { get; init; } = true;

    /// <summary>
    /// Off unless set, unlike the other kinds.
    /// </summary>
    public bool ShowLogSection { get; init; }

    public bool ShowBannerSection { get; init; } = true;

    private HomeTooltip Tooltip => Object.Widget<HomeTooltip>("HomeTooltip");

    // An entry is of the first kind that is switched on and whose word its key contains.
    private (string Word, bool IsOn, Func<GameDataRoot, StageObject> Build)[] Kinds =>
    [
        ("carousel", ShowCarouselSection, entry => SectionViews.Carousel().With(new GameDataContainerCarousel(entry))),
        ("showcase", ShowShowcaseSection, entry => SectionViews.Showcase().With(new GameDataContainerShowcase(entry))),
        ("classify", ShowClassifySection, entry => SectionViews.Classify().With(new GameDataContainerClassify(entry))),
        ("log", ShowLogSection, entry => SectionViews.Log().With(new GameDataContainerLog(entry))),
        ("banner", ShowBannerSection, entry => SectionViews.Banner().With(new GameDataContainerBanner(entry))),
    ];

    /// <summary>
    /// The default avatar shows first, and stays if Head is empty or its picture cannot be had.
    /// </summary>
    public void UpdateProfileAvatar() => Object.Widget<Image>("ProfilePicture").ShowAvatar(UserModule.UserInfo.Head).Forget();

    protected override void OnCreate()
    {
        BalanceObserver.Bind(Object.Widget("UserBalance"));
        Object.OnClick("ButtonBalance", Manager.AddCreditPanel.OpenPanel);
        Object.OnClick("ProfilePicture", Tooltip.ShowSwitch);
        Object.OnClick("ButtonLanguage", ShowLanguageOptionPopup);
        Object.OnClick("ButtonLogout", Logout);
    }

    protected override void OnStart() => Init().Forget();

    private async Task Init()
    {
        // An entry that cannot be read ends the configuration there; those before it still make their sections.
        List<GameDataRoot> entries = [];
        try
        {
            var reply = await MobileRequest.FindClassify(CommonUtilities.Env.Platform.ClassifyDomain + ConfigurationPath);
            // Only the first item of the outer list is read. If the path leads nowhere, the loop
            // does not run and the page shows its empty look.
            foreach (var entry in reply.SelectTokens("data.findClassify.list[0].value.list[*]"))
            {
                // A null entry becomes one with an empty key, which contains no kind's word and so
                // makes no section.
                entries.Add(entry.As<GameDataRoot>() ?? new());
            }
        }
        finally
        {
            // Runs after a failure too, which then goes on to the caller. The sections must be
            // added before the container's children are counted below, and the count is of
            // sections built, even if they have yet to load their content.
            ShowSections(entries);
            Object.SetShown("LoadingLook", false);
            Object.SetShown("EmptyLook", Object.Widget("SectionContainer").Children.Count == 0);
        }
    }

    private void ShowSections(IEnumerable<GameDataRoot> entries)
    {
        var container = Object.Widget("SectionContainer");
        // The sort is stable, so entries with equal SortOrder keep the configuration's order.
        foreach (var entry in entries.OrderBy(entry => entry.SortOrder))
        {
            // The order of Kinds decides when a key contains two words: "log_banner" makes a log
            // section if that kind is on, otherwise a banner. With no match, Find returns a
            // default tuple whose Build is null, and the entry is skipped.
            var kind = Array.Find(Kinds, each => each.IsOn && entry.Key.Contains(each.Word, StringComparison.Ordinal));
            if (kind.Build is { } build)
            {
                // Not awaited, so the next section is added without waiting for this one's
                // content.
                container.AddChild(build(entry)).Require<GameDataContainer>().CreateContext().Forget();
            }
        }
    }

    private void ShowLanguageOptionPopup()
    {
        Tooltip.Hide();
        Object.Widget<LanguageOptionPopup>("LanguageOptionPopup").Show();
    }

    private void Logout()
    {
        StoredSignIn.SignOut();
        Tooltip.Hide();
        Manager.ShowPanel(Manager.LoginPanel);
        Scenes.Load(Scenes.Current);
    }
}
