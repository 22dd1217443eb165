namespace Render.Scenes.Jobs;

/// <summary>Gives a job class a rank for tools that list them. Job lists always run in their written order.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class KyJobOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}
