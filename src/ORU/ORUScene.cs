using ORU.Deposit;
using ORU.Home;
using ORU.Languages;
using ORU.Library;
using ORU.Navigation;
using ORU.Profile;
using ORU.SignIn;
using ORU.Store;
using Storefront.Labels;
using static Storefront.Widgets.Views;

namespace ORU;

/// <summary>The hub storefront's scene. The app starts here and comes back here after every game.</summary>
public static class ORUScene
{
    public const string Name = "ORU";
    internal const string CanvasName = "ORUCanvas";

    public static void Register() => Scenes.Register(Name, Build);

    private static void Build()
    {
        Palette.Accent = Palette.OruAccent;
        CommonLabels.Register();
        Localizer.AddTables(typeof(ORUScene).Assembly, "ORU.Texts");

        // The panels start hidden, so that none is created before the registry knows them all.
        StageObject[] panels =
        [
            SignInViews.Login(), SignInViews.SignUp(), SignInViews.ResetPassword(),
            HomeView.Build(), LibraryView.Build(), ProfileView.Build(), StoreView.Build(), DepositView.Build(),
            NavigationViews.Floating(), NavigationViews.BottomNavigation(), LanguageViews.SwitchPanel(), NavigationViews.TopBar(),
        ];
        Scenes.Add(StoreCanvas(CanvasName, [.. panels.Select(panel => panel.Hidden())]));
        Scenes.Add(new StageObject("Main").With(new Main()));
    }
}
