using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Storefront.Records;

/// <summary>A listing's discount and the time that it runs for.</summary>
[JsonObject(NamingStrategyType = typeof(SnakeCaseNamingStrategy), ItemNullValueHandling = NullValueHandling.Ignore)]
public sealed record StoreActivity
{
    private const int RunningState = 2;

    public string Uuid { get; init; } = "";

    public int StoreId { get; init; }

    public string Title { get; init; } = "";

    public string Content { get; init; } = "";

    public int PercentageDiscount { get; init; }

    public int Count { get; init; }

    public DateTimeOffset StartedAt { get; init; }

    public DateTimeOffset EndedAt { get; init; }

    public int State { get; init; }

    public DateTimeOffset CreatedAt { get; init; }

    public DateTimeOffset UpdatedAt { get; init; }

    public bool IsRunning => State == RunningState;

    /// <summary>
    /// What the check-out takes for a full price: the discount's percentage is the share taken off while it runs, and
    /// what is left is cut to whole coins.
    /// </summary>
    public static int Charged(int fullPrice, StoreActivity? activity) =>
        activity is { IsRunning: true } ? (int)(fullPrice * (100L - activity.PercentageDiscount) / 100) : fullPrice;
}
