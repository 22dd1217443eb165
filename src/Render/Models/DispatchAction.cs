namespace Render.Models;

/// <summary>What a navigation request asks of the shell.</summary>
public enum DispatchAction
{
    Init,
    Next,
    ExitCgPlayback,
}
