using Stage.Drawing;

namespace Stage.Skeletons;

/// <summary>A picture of an atlas, with the name of its file.</summary>
public sealed record AtlasPage(string Name, Picture Picture);
