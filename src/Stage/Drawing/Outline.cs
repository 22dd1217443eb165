using System.Numerics;

namespace Stage.Drawing;

/// <summary>A border all around the graphic on the same object.</summary>
public class Outline : Backing
{
    private static readonly Vector2[] AllAround =
        [new(1, 1), new(1, -1), new(-1, 1), new(-1, -1), new(1, 0), new(-1, 0), new(0, 1), new(0, -1)];

    internal override Vector2[] Directions => AllAround;
}
