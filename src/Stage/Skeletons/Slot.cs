using System.Numerics;

namespace Stage.Skeletons;

/// <summary>A slot of one posed skeleton.</summary>
internal sealed class Slot(SlotData data)
{
    public Vector4 Colour;

    public SlotData Data => data;

    public Attachment? Attachment { get; set; }

    /// <summary>The x and y by which each of the attachment's influences is moved, if any is.</summary>
    public float[]? Deformation { get; set; }
}
