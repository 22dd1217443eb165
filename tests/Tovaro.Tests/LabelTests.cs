/*
 * Fails when the label tables of Tovaro are not complete in every language.
 */
using Tests.Support;

namespace Tovaro.Tests;

public sealed class LabelTests
{
    [Fact]
    public void Every_language_has_every_label() =>
        LabelTables.AssertComplete(typeof(TovaroScene).Assembly, "Tovaro.Labels.Tables");
}
