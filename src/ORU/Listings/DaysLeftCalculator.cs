namespace ORU.Listings;

/// <summary>The whole days until a discount ends.</summary>
public sealed class DaysLeftCalculator(DateTimeOffset endedAt)
{
    public int GetDaysLeft() => (endedAt - Clock.UtcNow).Days;
}
