namespace Tests.Support;

/// <summary>The sample game and the catalogue, packed from their present sources when first asked for.</summary>
public static class PackedSamples
{
    private static readonly Lazy<string> Packed = new(Pack);

    public static string Folder => Packed.Value;

    public static string Game => Path.Combine(Folder, "game.ab");

    public static string Trial => Path.Combine(Folder, "game-trial.ab");

    /// <summary>The samples with the catalogue grown to <paramref name="titles"/> titles, in a folder of their own.</summary>
    public static string Grown(int titles)
    {
        var folder = Path.Combine(BuiltPrograms.ArtifactsFolder, $"samples-{titles}");
        RunPacker(folder, "--titles", $"{titles}");
        return folder;
    }

    /// <summary>Runs the packer as an author would, and fails with what it reported.</summary>
    public static void RunPacker(params string[] arguments)
    {
        using var packer = BuiltPrograms.Start("Packer", arguments);
        var errors = packer.StandardError.ReadToEnd();
        packer.WaitForExit();
        if (packer.ExitCode != 0)
        {
            throw new InvalidOperationException($"The packer failed: {errors}");
        }
    }

    private static string Pack()
    {
        var folder = Path.Combine(BuiltPrograms.ArtifactsFolder, "samples");
        RunPacker(folder);
        return folder;
    }
}
