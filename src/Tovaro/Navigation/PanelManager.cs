/*
 * Switches between the panels found under one canvas and records the way to the current one.
 * ShowPanel saves the panel's name, updates the trail through StepTo, then has ShowOnly hide the
 * others and bring the bottom bar in line. The trail in footSteps is shared with the code that
 * saves and restores it, which replays saved panels through ShowPanel.
 */
using Stage.Storage;
using Tovaro.AddCredit;
using Tovaro.Cart;
using Tovaro.Home;
using Tovaro.Login;
using Tovaro.News;
using Tovaro.ResetPassword;
using Tovaro.Search;
using Tovaro.SignUp;
using Tovaro.Store;
using Tovaro.UserProfile;

namespace Tovaro.Navigation;

/// <summary>Shows one panel at a time, and keeps the trail of the panels visited on the way down to it.</summary>
public sealed partial class PanelManager : Component
{
    private readonly List<Panel> footSteps = [];

    /// <summary>
    /// The canvas must already hold each of these components, since First throws when one is
    /// missing. Inactive objects are searched too, because hidden panels are inactive.
    /// </summary>
    public PanelManager(StageObject canvas)
    {
        T Find<T>()
            where T : class => canvas.GetAllInChildren<T>(includeInactive: true).First();

        BotHUD = Find<HudBottom>();
        FloatingButton = Find<FloatingManagerTmp>();
        Panels =
        [
            LoginPanel = Find<LoginPanel>(),
            ResetPasswordPanel = Find<ResetPasswordPanel>(),
            SignUpPanel = Find<SignUpPanel>(),
            HomePanel = Find<HomePanel>(),
            StorePanel = Find<StorePanel>(),
            SearchPanel = Find<SearchPanel>(),
            NewsPanel = Find<NewsPanel>(),
            CartPanel = Find<CartPanel>(),
            ProfilePanel = Find<ProfilePanel>(),
            AddCreditPanel = Find<AddCreditPanel>(),
        ];
    }

    /// <summary>The loaded scene's manager; null while that is not the Tovaro storefront.</summary>
    public static PanelManager? Singleton => Scenes.FindByType<PanelManager>();

    public LoginPanel LoginPanel { get; }

    public ResetPasswordPanel ResetPasswordPanel { get; }

    public SignUpPanel SignUpPanel { get; }

    public HomePanel HomePanel { get; }

    public StorePanel StorePanel { get; }

    public SearchPanel SearchPanel { get; }

    public NewsPanel NewsPanel { get; }

    public CartPanel CartPanel { get; }

    public ProfilePanel ProfilePanel { get; }

    public AddCreditPanel AddCreditPanel { get; }

    public HudBottom BotHUD { get; }

    public FloatingManagerTmp FloatingButton { get; }

    public IReadOnlyList<Panel> Panels { get; }

    /// <summary>The trail, oldest first. Its depths strictly increase.</summary>
    public IReadOnlyList<Panel> FootSteps => footSteps;

    public void ShowPanel(Panel target)
    {
        Preferences.SetString(TrailKeys.LastPanel, target.Object.Name);
        if (Panels.Contains(target))
        {
            StepTo(target);
        }

        ShowOnly(target);
    }

    /// <summary>Opens a title's store page, whose back button then returns to the panel that is shown now.</summary>
    public void ShowStorePage(Listing listing)
    {
        if (!listing.IsComplete)
        {
            Log.Error($"Store {listing.Id} has no texts or no price, so it has no page.");
            return;
        }

        // Read before ShowPanel, which puts the store panel itself at the end of the trail. It is
        // null when the trail is empty.
        StorePanel.LastPanel = footSteps.LastOrDefault();
        ShowPanel(StorePanel);
        StorePanel.Apply(listing);
    }

    protected override void OnStart() => Preferences.SetString(TrailKeys.PreviousScene, Scenes.Current);

    private void StepTo(Panel target)
    {
        // With depths 1 and 2 on the trail, a panel of depth 3 is appended, while another of depth
        // 2 clears both and becomes the only entry. This keeps the depths strictly increasing.
        if (footSteps is [.., var last] && last.PanelDepth >= target.PanelDepth)
        {
            footSteps.Clear();
            // The saved details belong to the trail just dropped. A restore has already read them
            // into locals by now, so it does not lose them.
            Preferences.Delete(TrailKeys.StoreDetail);
            Preferences.Delete(TrailKeys.SearchDetail);
        }

        footSteps.Add(target);
    }

    private void ShowOnly(Panel? target)
    {
        foreach (var other in Panels.Where(panel => panel != target))
        {
            other.Hide();
        }

        // A null target, as from a saved name that matches no panel, leaves every panel hidden and
        // the bar as it was.
        if (target is not null && Panels.Contains(target))
        {
            target.Show();
            BotHUD.Follow(target);
        }
    }
}
