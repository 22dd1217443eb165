using Stage;

namespace Render.Scenes;

/// <summary>
/// Paces work that can set off more of its own kind, such as a scene that moves straight on to the next. A short chain
/// runs on the spot. A long or endless one is spread over frames, so the stack stays shallow and the window keeps drawing.
/// </summary>
internal sealed class ChainLimiter
{
    private const int MaxDepth = 16;
    private const int MaxLinksPerFrame = 200;

    private readonly HashSet<object> waiting = [];
    private int depth;
    private int linksInFrame;
    private long frame;

    private ChainLimiter()
    {
        StageLoop.Resetting += Reset;
        Stage.Scenes.Ending += Reset;
    }

    public static ChainLimiter SceneStarts { get; } = new();

    /// <summary>For the jobs that answer a watched path or an element's event.</summary>
    public static ChainLimiter Reactions { get; } = new();

    /// <summary>Work that is put off waits once per <paramref name="key"/>, or a chain that forks would fill the memory.</summary>
    public void Run(object key, Action work)
    {
        if (depth == 0)
        {
            Enter(work);
        }
        else
        {
            RunLink(key, work);
        }
    }

    private void RunLink(object key, Action work)
    {
        if (frame != Clock.Frame)
        {
            (frame, linksInFrame) = (Clock.Frame, 0);
        }

        if (depth < MaxDepth && linksInFrame < MaxLinksPerFrame)
        {
            linksInFrame++;
            Enter(work);
        }
        else if (waiting.Add(key))
        {
            PutOff(() =>
            {
                waiting.Remove(key);
                RunLink(key, work);
            });
        }
    }

    private void PutOff(Action work)
    {
        if (linksInFrame < MaxLinksPerFrame)
        {
            MainThread.Post(work);
        }
        else
        {
            Clock.After(0, work);
        }
    }

    private void Enter(Action work)
    {
        depth++;
        try
        {
            work();
        }
        finally
        {
            depth--;
        }
    }

    private void Reset()
    {
        waiting.Clear();
        linksInFrame = 0;
    }
}
