using System.Numerics;

namespace Stage.Drawing;

/// <summary>A hard shadow of the graphic on the same object.</summary>
public class Shadow : Backing
{
    private static readonly Vector2[] OneWay = [Vector2.One];

    internal override Vector2[] Directions => OneWay;
}
