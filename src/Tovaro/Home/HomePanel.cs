using Render.Apis;
using Tovaro.Home.Configuration;
using Tovaro.Home.Sections;
using Tovaro.Languages;

namespace Tovaro.Home;

/// <summary>The home page, built once from the back end's configuration: a section for each entry, which then fills itself.</summary>
public sealed class HomePanel : Panel
{
    public bool ShowCarouselSection { get; init; } = true;

    public bool ShowShowcaseSection { get; init; } = true;

    public bool ShowClassifySection { get; init; } = true;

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

    public void UpdateProfileAvatar() => Object.Widget<Image>("ProfilePicture").ShowAvatar(UserModule.UserInfo.Head).Forget();

    /// <summary>Replaces the page's sections with those of a configuration.</summary>
    public void ShowSections(IEnumerable<GameDataRoot> entries)
    {
        var container = Object.Widget("SectionContainer");
        container.DestroyChildren();
        foreach (var entry in entries.OrderBy(entry => entry.SortOrder))
        {
            if (Array.Find(Kinds, kind => kind.IsOn && entry.Key.Contains(kind.Word, StringComparison.Ordinal)).Build is { } build)
            {
                container.AddChild(build(entry)).Require<GameDataContainer>().CreateContext().Forget();
            }
        }
    }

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
        try
        {
            var reply = await MobileRequest.FindClassify(CommonUtilities.Env.Platform.ClassifyDomain + "/configuration/pages/index");
            ShowSections(reply.SelectToken("data.findClassify.list[0].value.list").As<List<GameDataRoot>>() ?? []);
        }
        finally
        {
            Object.SetShown("LoadingLook", false);
            Object.SetShown("EmptyLook", Object.Widget("SectionContainer").Children.Count == 0);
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
