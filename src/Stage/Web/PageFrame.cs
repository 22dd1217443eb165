using Stage.Drawing;

namespace Stage.Web;

/// <summary>A picture of the page, and which of the documents that the page has shown it is of, counted from 1.</summary>
internal sealed record PageFrame(Picture Picture, int Document);
