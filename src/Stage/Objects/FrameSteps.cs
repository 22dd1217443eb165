using System.Reflection;

namespace Stage.Objects;

/// <summary>
/// Runs the components' start and frame steps, in the order in which they were shown. Only those that have a frame step are
/// visited, so a still screen costs next to nothing however large it is.
/// </summary>
internal static class FrameSteps
{
    private static readonly Queue<Component> Starting = new();
    private static readonly List<Component> Stepping = [];
    private static readonly HashSet<Component> Listed = [];
    private static readonly Dictionary<Type, bool> HasFrameStep = [];

    public static void Add(Component component)
    {
        Starting.Enqueue(component);
        if (Steps(component.GetType()) && Listed.Add(component))
        {
            Stepping.Add(component);
        }
    }

    public static void Run()
    {
        while (Starting.TryDequeue(out var component))
        {
            component.StartIfDue();
        }

        for (int index = 0, count = Stepping.Count; index < count; index++)
        {
            Stepping[index].RunFrame();
        }

        Stepping.RemoveAll(static component => (!component.IsShown || component.IsResting) && Listed.Remove(component));
    }

    public static void Reset()
    {
        Starting.Clear();
        Stepping.Clear();
        Listed.Clear();
    }

    private static bool Steps(Type type)
    {
        if (!HasFrameStep.TryGetValue(type, out var steps))
        {
            var step = type.GetMethod("OnFrame", BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes);
            HasFrameStep[type] = steps = step?.DeclaringType != typeof(Component);
        }

        return steps;
    }
}
