namespace Tests.Support.Stories;

/// <summary>An element of a scene or component.</summary>
public sealed class ElementDraft : Draft<ElementDraft>
{
    /// <summary>The jobs that the element's scene binds to it.</summary>
    internal List<JobDraft> Bindings { get; } = [];

    /// <summary>Places it in design units, from the stage's top left corner.</summary>
    public ElementDraft At(int left, int top, int width, int height) =>
        Set("style.left", left).Set("style.top", top).Set("style.width", width).Set("style.height", height);

    public ElementDraft Effects(params EffectDraft[] effects) => Add("effects", effects);

    public ElementDraft Typed(int msPerLetter) => Effects(Story.Effect("typewriter1", 0).After(msPerLetter));

    public ElementDraft OnClick(params JobDraft[] jobs) => On("click", jobs);

    public ElementDraft On(string eventName, params JobDraft[] jobs)
    {
        Bindings.Add(Story.Job("bind").Set("element", Json["_cid"]).Set("event", eventName).Add("jobs", jobs));
        return this;
    }
}
