using System.Buffers.Binary;
using Render.Loading;
using Stage.Audio;

namespace Render;

public static partial class Request
{
    public static void LoadAudioCallback(string? url, Action<AudioClip?>? callback, Action<Exception>? fault = null) =>
        Deliver(() => LoadAudioAsync(url), callback, fault);

    /// <summary>The sound at an address, decoded by what its file holds, or none.</summary>
    public static async Task<AudioClip?> LoadAudioAsync(string? url)
    {
        if (string.IsNullOrWhiteSpace(url))
        {
            return null;
        }

        if (UseBundle)
        {
            return ReadAsset(url) is { } packaged ? AudioClip.Decode(url, packaged) : null;
        }

        if (ResourceCache.ReadFresh(url) is { } cached && AudioClip.Decode(url, cached) is { } known)
        {
            return known;
        }

        if (IsUnfilledTemplate(url) || await Download(url) is not { } bytes || AudioClip.Decode(url, bytes) is not { } clip)
        {
            return null;
        }

        ResourceCache.Store(url, () => bytes);
        return clip;
    }

    /// <summary>A sound that can be had without fetching it, as from the package or the cache.</summary>
    public static AudioClip? LoadAudio(string? url) => AtOnce(LoadAudioAsync(url), url, nameof(LoadAudioAsync));

    /// <summary>A clip of raw 16-bit little-endian samples, in one channel at 44100 a second.</summary>
    public static AudioClip? ConvertBytesToClip(string name, byte[] bytes)
    {
        var samples = Enumerable.Range(0, bytes.Length / 2)
            .Select(index => BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(2 * index)) / (float)short.MaxValue);
        return AudioClip.FromSamples(name, [.. samples], channels: 1, sampleRate: 44100);
    }
}
