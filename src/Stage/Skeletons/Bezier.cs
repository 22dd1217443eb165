using System.Numerics;

namespace Stage.Skeletons;

/// <summary>The two handles of a curve between two keys. X is the share of the time between them, Y a value.</summary>
internal readonly record struct Bezier(Vector2 Out, Vector2 In)
{
    private const int Halvings = 18;

    public float ValueAt(float share, float from, float to)
    {
        var (low, high) = (0f, 1f);
        for (var step = 0; step < Halvings; step++)
        {
            var middle = (low + high) / 2;
            (low, high) = Cubic(0, Out.X, In.X, 1, middle) < share ? (middle, high) : (low, middle);
        }

        return Cubic(from, Out.Y, In.Y, to, (low + high) / 2);
    }

    private static float Cubic(float start, float first, float second, float end, float t) =>
        (1 - t) * (1 - t) * ((1 - t) * start + 3 * t * first) + t * t * (3 * (1 - t) * second + t * end);
}
