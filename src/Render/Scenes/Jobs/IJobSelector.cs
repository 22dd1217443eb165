namespace Render.Scenes.Jobs;

/// <summary>Picks the jobs that are to run.</summary>
public interface IJobSelector
{
    bool CheckJob(IJob? job);

    List<IJob> Select(IEnumerable<IJob?> jobs);
}
