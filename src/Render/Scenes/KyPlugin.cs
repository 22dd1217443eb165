using Render.Models;

namespace Render.Scenes;

/// <summary>Runs an overlay, such as the menu, above the current scene.</summary>
public sealed class KyPlugin(AbstractBaseScene model, DispatchPayload config) : KyScene(model, config)
{
    private const int StartDelayMilliseconds = 10;

    public override bool IsPlugin => true;

    protected override void BeforeInit()
    {
        Init();
        DelayExecute(StartDelayMilliseconds, StartLifecycle);
    }
}
