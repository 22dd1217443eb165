/*
 * Checks the storefront's label tables twice: LabelTables compares each language's keys and
 * placeholder counts with English, and a theory then compares how the input errors within one
 * translation end.
 */
using Stage.Localization;
using Storefront.Labels;
using Tests.Support;

namespace Storefront.Tests.Labels;

public sealed class CommonLabelsTests
{
    private static readonly string[] InputErrors =
        ["errMsg/usernameRequired", "errMsg/usernameInvalid", "errMsg/passwordRequired", "errMsg/passwordInvalid", "errMsg/passwordsDoNotMatch"];

    [Fact]
    public void Every_language_has_every_label() => LabelTables.AssertComplete(typeof(CommonLabels).Assembly, "Storefront.Labels.Tables");

    // English keeps the fixed texts, of which one has no full stop; a translation writes its errors alike.
    [Theory]
    [InlineData("de-DE"), InlineData("es-ES"), InlineData("fr-FR"), InlineData("ja-JP"), InlineData("ko-KR"), InlineData("pt-BR")]
    [InlineData("ru-RU"), InlineData("th-TH"), InlineData("tr-TR"), InlineData("vi-VN"), InlineData("zh-CN"), InlineData("zh-TW")]
    public void A_translation_ends_all_its_input_errors_alike(string language)
    {
        var table = new TextTables(typeof(CommonLabels).Assembly, "Storefront.Labels.Tables").Of(language);
        // Only agreement counts: five texts that all end in punctuation pass, and so do five that
        // all end without it. An empty text would throw at [^1].
        var endings = InputErrors.ToDictionary(key => key, key => char.IsPunctuation(table[key][^1]));
        Assert.Single(endings.Values.Distinct());
    }
}
