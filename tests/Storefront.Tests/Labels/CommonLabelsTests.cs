using Storefront.Labels;
using Tests.Support;

namespace Storefront.Tests.Labels;

public sealed class CommonLabelsTests
{
    [Fact]
    public void Every_language_has_every_label() => LabelTables.AssertComplete(typeof(CommonLabels).Assembly, "Storefront.Labels.Tables");
}
