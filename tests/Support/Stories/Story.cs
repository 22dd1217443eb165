namespace Tests.Support.Stories;

/// <summary>
/// The words that story tests are written in, through <c>using static</c>:
/// <c>using var play = Play(Scene(Line("Hello").Typed(msPerLetter: 50)), Scene(Line("Bye")));</c>
/// </summary>
public static class Story
{
    /// <summary>The id of the element that <see cref="Line"/> makes.</summary>
    public const string LineId = "line";

    public static Playthrough Play(params SceneDraft[] scenes) => Game(scenes).Play();

    public static GameDraft Game(params SceneDraft[] scenes) => new(scenes);

    public static SceneDraft Scene(params ElementDraft[] elements) => new(elements);

    public static ElementDraft Element(string type, string id) => new ElementDraft().Set("type", type).Set("_cid", id);

    /// <summary>The scene's line of story, which <see cref="Playthrough.ShownText"/> reads and the game log keeps.</summary>
    public static ElementDraft Line(string text) => Text(LineId, text).Set("for", "content").At(200, 800, 1520, 200);

    public static ElementDraft Text(string id, string text) =>
        Element("text", id).Set("text", text).With("style: { color: '#ffffff', fontSize: 40 }").At(200, 600, 1520, 100);

    /// <summary>A text to click. Several in one scene each need a <paramref name="row"/> of their own.</summary>
    public static ElementDraft Button(string id, int row = 0) => Text(id, id).At(1400, 50 + (row * 80), 400, 70);

    public static ElementDraft Background(string url) => Element("bg", "background").Set("url", url).At(0, 0, 1920, 1080);

    public static ElementDraft Image(string id, string url) => Element("img", id).Set("url", url).At(100, 100, 200, 200);

    /// <summary>A sound of the type "music", "sound" or "voice".</summary>
    public static ElementDraft Audio(string type, string id, string url) => Element(type, id).Set("url", url);

    public static EffectDraft Effect(string kind, int milliseconds) =>
        new EffectDraft().Set("type", "animate").Set("for", kind).Set("tweenConfig.duration", milliseconds);

    public static JobDraft Job(string type) => new JobDraft().Set("type", type);

    /// <summary>A database job.</summary>
    public static JobDraft Write(string path, string template) => Job("db").Set("to", path).Set("from.from", template);

    /// <summary>An element job with the members of its payload.</summary>
    public static JobDraft Change(string element, string payload, string action = "exec") =>
        Job("element").Set("element", element).Set("action", action).With($"payload: {{{payload}}}");

    /// <summary>A scene job that follows the rule of a scene type.</summary>
    public static JobDraft Leave(string rule) => Job("scene").Set("for", rule).Set("event", "auto");

    public static JobDraft GoTo(string uuid) => Leave("to").Set("to", uuid);

    public static JobDraft Open(string overlay) => Job("plugin").Set("action", "open").Set("to", overlay);

    public static JobDraft Close(string overlay) => Job("plugin").Set("action", "close").Set("to", overlay);

    public static JobDraft RunPack(string id, string parameters = "") => Job("pack").Set("key", id).With($"params: {{{parameters}}}");

    public static JobDraft Transition(params EffectDraft[] effects) => Job("sceneTransition").Add("effects", effects);

    /// <summary>A sys job with the members of its arguments.</summary>
    public static JobDraft Command(string name, string args = "") => Job("sys").Set("command", name).With($"args: {{{args}}}");
}
