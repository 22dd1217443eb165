namespace Stage;

/// <summary>What to do with a task that nobody awaits.</summary>
public static class TaskExtensions
{
    /// <summary>Lets a task run on, and logs its failure if it fails. Being cancelled is no failure.</summary>
    public static void Forget(this Task task) =>
        task.ContinueWith(
            static failed => Log.Error("A task failed", failed.Exception!.GetBaseException()),
            CancellationToken.None,
            TaskContinuationOptions.OnlyOnFaulted | TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
}
