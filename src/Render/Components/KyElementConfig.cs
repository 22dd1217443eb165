using System.Globalization;
using System.Numerics;
using Render.Models;
using Render.Utils;

namespace Render.Components;

/// <summary>The settings that all kinds of element share, read from a record. Times are seconds.</summary>
public sealed class KyElementConfig(Element record)
{
    /// <summary>From the top left of the design stage, y downwards.</summary>
    public Vector2 Position { get; } = new(Strict.Float(record.X), Strict.Float(record.Y));

    public Vector2 Size { get; } = new(Strict.Float(record.Style.Width), Strict.Float(record.Style.Height));

    public string? TextureSource => record.Texture;

    public string? Url => record.Url;

    public bool Autoplay => Strict.Flag(record.Autoplay);

    public float Delay => Strict.Int(record.Delay) / 1000f;

    /// <summary>Extra passes; negative for no end.</summary>
    public int Repeat => string.IsNullOrWhiteSpace(record.Repeat) ? -1 : Strict.Int(record.Repeat);

    public float RepeatDelay => Strict.Int(record.RepeatDelay) / 1000f;

    public float Volume => RecordText.FloatOr(record.Volume, 0.4f);

    public IReadOnlyList<ElementAnim> Anims => record.Anims ?? [];

    public IReadOnlyList<string> Skins => record.Skins ?? [];

    public float TimeScale => float.TryParse(record.TimeScale, CultureInfo.InvariantCulture, out var scale) ? scale : 1;

    public float Alpha => RecordText.FloatOr(record.Style.Alpha, 1);

    /// <summary>Degrees clockwise.</summary>
    public float Angle => Strict.Float(record.Style.Angle);

    public bool Visible => RecordText.BoolOr(record.Style.Visible, true);

    public bool FlipX => Strict.Bool(record.Style.FlipX);

    public bool FlipY => Strict.Bool(record.Style.FlipY);

    public string Align => string.IsNullOrWhiteSpace(record.Style.TextAlign) ? "left" : record.Style.TextAlign;
}
