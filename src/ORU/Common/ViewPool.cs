namespace ORU.Common;

/// <summary>Copies of a template, beside it. A hidden copy is used again before a new one is made.</summary>
internal sealed class ViewPool(StageObject template)
{
    private readonly List<StageObject> copies = [];

    public IEnumerable<StageObject> InUse => copies.Where(copy => copy.Active);

    public StageObject Take()
    {
        var copy = copies.Find(copy => !copy.Active);
        if (copy is null)
        {
            copies.Add(copy = template.Copy(template.Parent));
        }

        copy.Active = true;
        return copy;
    }

    public void Clear() => copies.ForEach(copy => copy.Active = false);

    /// <summary>Shows one copy for each text, in its child "TextLabel".</summary>
    public void ShowLabels(IEnumerable<string> texts)
    {
        Clear();
        foreach (var text in texts)
        {
            Take().Child<Label>("TextLabel").Text = text;
        }
    }

    public void Destroy(StageObject copy)
    {
        copies.Remove(copy);
        copy.Destroy();
    }
}
