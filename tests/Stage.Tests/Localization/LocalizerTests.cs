/*
 * Checks how a key is resolved once this assembly's tables are added: in the chosen language, then
 * in English, then as the key itself.
 */
using Stage.Localization;
using Tests.Support;

namespace Stage.Tests.Localization;

public sealed class LocalizerTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public LocalizerTests() => Localizer.AddTables(typeof(LocalizerTests).Assembly, "Stage.Tests.Localization.Texts");

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_text_comes_from_the_language_then_from_English_and_is_otherwise_its_key()
    {
        Localizer.Language = "zh_tw";

        Assert.Equal("你好", Localizer.Get("greeting"));
        Assert.Equal("1.5 coins", Localizer.Format("coins", 1.5));
        // The key comes back unchanged, where string.Format would throw on {such}.
        Assert.Equal("no {such} key", Localizer.Format("no {such} key"));
    }
}
