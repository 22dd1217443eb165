namespace Render.Models;

/// <summary>A navigation request.</summary>
public readonly record struct DispatchArgs(DispatchAction Action, DispatchPayload Payload = default);
