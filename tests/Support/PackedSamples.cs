namespace Tests.Support;

/// <summary>The sample game and the catalogue, packed from their present sources when first asked for.</summary>
public static class PackedSamples
{
    private static readonly Lazy<string> Packed = new(Pack);

    public static string Folder => Packed.Value;

    public static string Game => Path.Combine(Folder, "game.ab");

    public static string Trial => Path.Combine(Folder, "game-trial.ab");

    private static string Pack()
    {
        var folder = Path.Combine(BuiltPrograms.ArtifactsFolder, "samples");
        using var packer = BuiltPrograms.Start("Packer", folder);
        var errors = packer.StandardError.ReadToEnd();
        packer.WaitForExit();
        return packer.ExitCode == 0 ? folder : throw new InvalidOperationException($"The samples could not be packed: {errors}");
    }
}
