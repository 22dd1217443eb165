namespace Render.Scenes.Jobs;

/// <summary>Picks the active jobs, in their order.</summary>
public sealed class DefaultJobSelector : IJobSelector
{
    public bool CheckJob(IJob? job) => job is { IsActive: true };

    public List<IJob> Select(IEnumerable<IJob?> jobs) => [.. jobs.OfType<IJob>().Where(CheckJob)];
}
