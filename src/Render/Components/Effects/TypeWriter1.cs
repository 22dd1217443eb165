using Stage.Tweens;

namespace Render.Components.Effects;

/// <summary>Types a text element's text. The record's delay is the time per character.</summary>
public class TypeWriter1 : KyEffect
{
    public override void Prepare(KyGameObject element) => (element as KyText)?.ShownText = "";

    public override Tween? Start(KyGameObject element, Action<Tween> started)
    {
        if (element is not KyText text)
        {
            RaiseCompleted();
            return null;
        }

        // A job may give the element other words in the meantime, and those must not be typed over.
        var words = text.ParsedText;
        text.ShownText = "";
        started(Tween.Type(words, SecondsFor(words), typed => text.ShownText = text.ParsedText == words ? typed : text.ShownText)
            .OnComplete(RaiseCompleted));
        return null;
    }

    protected virtual float SecondsFor(string words) => Delay * words.Length;
}
