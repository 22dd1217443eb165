namespace Storefront.Widgets;

/// <summary>Ignores a press while the work of the one before is still under way.</summary>
public sealed class OneAtATime
{
    public bool IsBusy { get; private set; }

    public async Task Run(Func<Task> work)
    {
        if (IsBusy)
        {
            return;
        }

        IsBusy = true;
        try
        {
            await work();
        }
        finally
        {
            IsBusy = false;
        }
    }
}
