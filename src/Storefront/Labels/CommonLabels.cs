using Stage.Localization;

namespace Storefront.Labels;

/// <summary>The labels that both stores show, in every interface language.</summary>
public static class CommonLabels
{
    public static void Register() => Localizer.AddTables(typeof(CommonLabels).Assembly, "Storefront.Labels.Tables");
}
