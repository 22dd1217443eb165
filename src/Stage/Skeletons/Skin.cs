namespace Stage.Skeletons;

/// <summary>Attachments by slot index and name.</summary>
internal sealed class Skin : Dictionary<(int Slot, string Name), Attachment>;
