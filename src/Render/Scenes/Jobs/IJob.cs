using Render.Models;

namespace Render.Scenes.Jobs;

/// <summary>One step of a scene's script, made from its record for a single run.</summary>
public interface IJob
{
    bool IsActive { get; }

    void SetConfig(Job job);

    /// <summary>Does the job's work now.</summary>
    void Execute(KyScene scene);

    /// <summary>Does the work, or sets the timer for it. The task ends when the job's list may go on.</summary>
    Task ExecuteAsync(KyScene scene);
}
