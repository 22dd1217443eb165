using System.Text;
using CsCheck;
using Render.Models;
using Stage.Audio;
using Stage.Drawing;
using Stage.Packages;
using Stage.Skeletons;
using Tests.Support;

namespace Render.Tests.Mutations;

/// <summary>
/// Spoils the sample game's own files, a few bytes at a time, from a fixed seed, and hands them to the code that reads
/// them: it may refuse an input, but only in the way that it promises. The tests run a few thousand inputs; for the full
/// campaign of 100,000, run them by hand with ORU_MUTATIONS=100000 (and ORU_MUTATION_SEED to try other inputs):
/// ORU_MUTATIONS=100000 dotnet test tests/Render.Tests --filter FullyQualifiedName~Mutations.MutationTests
/// </summary>
public sealed class MutationTests : IDisposable
{
    private const string Assets = "Assets/AssetBundleResources/";

    private static readonly int Inputs = int.TryParse(Environment.GetEnvironmentVariable("ORU_MUTATIONS"), out var asked) ? asked : 3500;

    // Each spoiling is one of: change a byte, insert a byte, delete a run, cut the rest off, repeat a run.
    private static readonly Gen<(int Kind, double Place, byte Value, int Length)[]> Spoilings =
        Gen.Select(Gen.Int[0, 4], Gen.Double[0, 1], Gen.Byte, Gen.Int[1, 64]).Array[1, 8];

    private readonly HeadlessHost host = new();
    private readonly Package package = Package.Open(PackedSamples.Game)!;

    public void Dispose()
    {
        package.Dispose();
        host.Dispose();
    }

    [Fact]
    public void Spoilt_files_are_refused_or_read_but_never_throw()
    {
        var pictures = package.Names.Where(name => name.EndsWith(".png", StringComparison.Ordinal) || name.EndsWith(".jpg", StringComparison.Ordinal)).Take(4);
        var sounds = package.Names.Where(name => name.EndsWith(".wav", StringComparison.Ordinal)).Take(2);
        var gameJson = Bytes("game.json");
        var skeleton = Bytes("skeleton/mei.json");
        var atlas = Encoding.UTF8.GetString(Bytes("skeleton/mei.atlas.txt"));
        var page = new AtlasPage("mei.png", Picture.Decode(Bytes("skeleton/mei.png"))!);
        (string Name, byte[] Seed, Action<byte[]> Read)[] readers =
        [
            ("game.json", gameJson, bytes => ReadGame(Encoding.UTF8.GetString(bytes))),
            ("skeleton", skeleton, bytes => SkeletonData.Read("mei", Encoding.UTF8.GetString(bytes), atlas, [page])),
            ("atlas", Encoding.UTF8.GetBytes(atlas), bytes => SkeletonData.Read("mei", Encoding.UTF8.GetString(skeleton), Encoding.UTF8.GetString(bytes), [page])),
            .. pictures.Select(name => (name, Bytes(name[Assets.Length..]), (Action<byte[]>)(bytes => Picture.Decode(bytes)?.Dispose()))),
            .. sounds.Select(name => (name, Bytes(name[Assets.Length..]), (Action<byte[]>)(bytes => AudioClip.Decode(name, bytes)?.ReadSamples()))),
            ("archive", File.ReadAllBytes(PackedSamples.Game), ReadArchive),
            .. Formulas.Select(formula => ("formula", Encoding.UTF8.GetBytes(formula), (Action<byte[]>)Evaluate)),
            .. Templates.Select(template => ("template", Encoding.UTF8.GetBytes(template), (Action<byte[]>)(bytes =>
                TypeString.Stringlize(Encoding.UTF8.GetString(bytes))))),
        ];

        var random = new PCG(9, ulong.TryParse(Environment.GetEnvironmentVariable("ORU_MUTATION_SEED"), out var chosen) ? chosen : 20261229);
        var inputs = Gen.Select(Gen.Int[0, readers.Length - 1], Spoilings);
        for (var count = 0; count < Inputs; count++)
        {
            var (index, spoilings) = inputs.Generate(random, null, out _);
            var (name, seed, read) = readers[index];
            var input = Spoil(seed, spoilings);
            var failure = Record.Exception(() => read(input));
            Assert.True(failure is null, $"Input {count}, {name} spoilt by {Describe(spoilings)}: {failure}");
        }
    }

    private static readonly string[] Formulas =
        ["=1+2*3", "=IF(A>1, \"x\", \"y\")", "=CONCATENATE(\"a\",\"b\")", "=ROUNDUP(2.5, 0)", "=MOD(7, 3)", "=RANDBETWEEN(1, 6)", "=SUM(1,2,3)/0"];

    private static readonly string[] Templates =
        ["$${hp} ${name} ${gone}", "=${hp}&${name}", "#${x}", "${list[1]} and ${a.b.c}", "Hello ${name}, you have ${coins} coins"];

    private byte[] Bytes(string name) => package.ReadBytes(Assets + name) ?? throw new InvalidOperationException($"The sample has no {name}.");

    private static byte[] Spoil(byte[] seed, (int Kind, double Place, byte Value, int Length)[] spoilings)
    {
        var bytes = seed.ToList();
        foreach (var (kind, place, value, length) in spoilings)
        {
            var at = (int)(place * bytes.Count);
            var run = Math.Min(length, bytes.Count - at);
            switch (kind)
            {
                case 0 when at < bytes.Count:
                    bytes[at] = value;
                    break;
                case 1:
                    bytes.Insert(at, value);
                    break;
                case 2:
                    bytes.RemoveRange(at, run);
                    break;
                case 3:
                    bytes.RemoveRange(at, bytes.Count - at);
                    break;
                case 4:
                    bytes.InsertRange(at, bytes.GetRange(at, run));
                    break;
            }
        }

        return [.. bytes];
    }

    private static string Describe((int Kind, double Place, byte Value, int Length)[] spoilings) => string.Join(", ", spoilings);

    // The player gives up with a message on any failure to build the game; what matters is that building ends.
    private static void ReadGame(string json)
    {
        try
        {
            _ = new Game(GameJson.Parse<Root>(json));
        }
        catch (Exception failure) when (failure is not (OutOfMemoryException or InsufficientExecutionStackException))
        {
        }
    }

    private static void ReadArchive(byte[] bytes)
    {
        var path = Path.Combine(Stage.Device.DataFolder, "spoilt.ab");
        File.WriteAllBytes(path, bytes);
        using var archive = Package.Open(path);
        foreach (var name in archive?.Names ?? [])
        {
            archive!.ReadBytes(name);
        }
    }

    // A game's formulas reach the engine through its templates, which log whatever the engine raises.
    private static void Evaluate(byte[] bytes) => TypeString.Stringlize("=" + Encoding.UTF8.GetString(bytes).TrimStart('='));
}
