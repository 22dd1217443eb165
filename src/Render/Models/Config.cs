namespace Render.Models;

/// <summary>The player's start settings. With an empty base address, relative resource paths are read from the package.</summary>
public readonly record struct Config(int Width, int Height, string ResourceBaseUrl);
