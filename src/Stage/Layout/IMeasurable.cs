namespace Stage.Layout;

/// <summary>A component whose content has a size of its own.</summary>
public interface IMeasurable
{
    /// <summary>The width that the content would like.</summary>
    float MeasureWidth();

    /// <summary>The height that the content needs at a given width.</summary>
    float MeasureHeight(float width);
}
