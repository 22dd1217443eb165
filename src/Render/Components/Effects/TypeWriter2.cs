namespace Render.Components.Effects;

/// <summary>Types a text element's text in the record's duration, however long the text is.</summary>
public sealed class TypeWriter2 : TypeWriter1
{
    protected override float SecondsFor(string words) => Duration;
}
