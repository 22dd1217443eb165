/*
 * Registers the Tovaro storefront and builds it. Register adds the label tables and passes Build
 * to Scenes under Name. Build makes the canvas, puts a PanelManager on it, gives the storefront
 * services their hooks and adds the canvas to the scenes. BuildCanvas pairs each view with the
 * component that runs it and hides all but the sign-in page.
 */
using Storefront.Labels;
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
using static Storefront.Widgets.Views;

namespace Tovaro;

/// <summary>The Tovaro storefront: ten panels, a bottom bar and a floating button on one canvas. It opens at sign-in.</summary>
public static class TovaroScene
{
    public const string Name = "Tovaro";

    public static void Register()
    {
        CommonLabels.Register();
        Localizer.AddTables(typeof(TovaroScene).Assembly, "Tovaro.Labels.Tables");
        Scenes.Register(Name, Build);
    }

    private static void Build()
    {
        Screen.Orientation = Orientation.Portrait;
        // Set before BuildCanvas, because a view that reads the shared accent while it is being
        // built would otherwise get the previous colour.
        Palette.Accent = Palette.TovaroAccent;
        var canvas = BuildCanvas();
        // The manager is given a canvas whose panels are already in place, and the hooks below
        // need the manager in turn.
        var manager = canvas.Add(new PanelManager(canvas));
        // Panels is a function, so the list is read from the manager at each call and not fixed
        // here.
        StorefrontServices.EnterScene(new StorefrontHooks(
            ShowSignIn: manager.LoginPanel.ReturnToSignIn,
            Panels: () => manager.Panels.Select(panel => panel.Object)));
        Scenes.Add(canvas);
    }

    // The bar's panels share one depth, so moving among them starts the trail again; only the store page extends it.
    private static StageObject BuildCanvas() =>
        StoreCanvas("TVCanvas",
            LoginView.Build().With(new LoginPanel()),
            ResetPasswordView.Build().With(new ResetPasswordPanel()).Hidden(),
            SignUpView.Build().With(new SignUpPanel()).Hidden(),
            HomeView.Build().With(new HomePanel { ShowBotHUD = true, IsShowFloatingBtn = true, ShowLogSection = true }).Hidden(),
            StoreView.Build().With(new StorePanel { PanelDepth = 2 }).Hidden(),
            SearchView.Build().With(new SearchPanel { ShowBotHUD = true }).Hidden(),
            NewsView.Build().With(new NewsPanel { ShowBotHUD = true }).Hidden(),
            CartView.Build().With(new CartPanel { ShowBotHUD = true }).Hidden(),
            ProfileView.Build().With(new ProfilePanel { ShowBotHUD = true }).Hidden(),
            NavigationView.BottomBar().With(new HudBottom()).Hidden(),
            NavigationView.FloatingButton().With(new FloatingManagerTmp()).Hidden(),
            AddCreditView.Build().With(new AddCreditPanel { PanelDepth = 3 }).Hidden());
}
