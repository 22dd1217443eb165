namespace Tovaro.Records;

/// <summary>A title's price in whole coins: the full one, and the one that the check-out takes.</summary>
public readonly record struct PriceTag(int Full, int Charged)
{
    public bool IsReduced => Charged != Full;
}
