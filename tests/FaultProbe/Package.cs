namespace FaultProbe;

/// <summary>What the probe stores, so that a test can tell a whole file from part of one.</summary>
public static class Package
{
    public const string GameUuid = "kill-probe";

    /// <summary>The packages go to this many listings, a trial and an official one each.</summary>
    public const int Listings = 3;

    /// <summary>Large enough that a kill often falls in the middle of receiving or writing it.</summary>
    public static readonly byte[] Bytes = [.. Enumerable.Range(0, 3 << 20).Select(index => (byte)(index * 7 % 251))];

    /// <summary>A slot's picture, which makes the file of slots grow by some kilobytes a save.</summary>
    public static string Snapshot(int step) => Convert.ToBase64String(Bytes, step % 1000, 10_000);
}
