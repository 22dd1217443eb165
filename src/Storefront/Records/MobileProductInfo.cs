using Newtonsoft.Json.Linq;
using Render.Apis;

namespace Storefront.Records;

/// <summary>One listing of a search reply, with the full addresses of its cover and of its official game file.</summary>
public sealed class MobileProductInfo(JArray stores, int index, string cdnBaseUrl)
{
    public string Type => "official_app";

    public JObject Store { get; } = stores.ElementAtOrDefault(index) as JObject ?? [];

    public int Id => Store.WholeNumberAt("id");

    public string Uuid => Store.TextAt("uuid") ?? "";

    public string Name => Store.TextAt("store_info[0].name") ?? "";

    public string Cover => $"{cdnBaseUrl}/{Store.TextAt("store_info[0].data.cover")}";

    public string GameJsonPath => $"{cdnBaseUrl}/{Store.TextAt($"game_pack.{Type}.web")}/game.json";
}
