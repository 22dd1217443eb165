using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Storefront.Payments;

/// <summary>A top-up plan. Its amount is both the coins that it gives and their price in US dollars.</summary>
public sealed record AddCreditOptionData
{
    [JsonProperty("_cid")]
    public string? Cid { get; init; }

    public string? Memo { get; init; }

    public string? Name { get; init; }

    public string? Cover { get; init; }

    public int Amount { get; init; }

    public bool Enable { get; init; }

    /// <summary>The classify namespace that lists the plans.</summary>
    public static string Namespace => CommonUtilities.Env.OruCreator.ClassifyDomain + "/price/recharge";

    public static List<AddCreditOptionData> ReadPlans(JObject classifyReply) =>
        (classifyReply.SelectToken("data.findClassify.list[0].value.plans") as JArray)
            ?.ToObject<List<AddCreditOptionData>>() ?? [];
}
