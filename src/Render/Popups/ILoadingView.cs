namespace Render.Popups;

/// <summary>Shows how far something has come.</summary>
public interface ILoadingView
{
    /// <summary>The share last shown, from 0 to 1.</summary>
    float CurrentPercentage { get; }

    void SetFill(float percentage, string? lang);

    void Display(bool display);
}
