namespace Tests.Support.Stories;

/// <summary>An effect of an element or of a scene.</summary>
public sealed class EffectDraft : Draft<EffectDraft>
{
    public EffectDraft After(int milliseconds) => Set("tweenConfig.delay", milliseconds);

    /// <summary>Sets what the effect leads to, such as "x" or "zoom".</summary>
    public EffectDraft To(string property, double value) => Set($"tweenConfig.props.{property}", value);
}
