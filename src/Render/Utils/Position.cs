using System.Numerics;

namespace Render.Utils;

/// <summary>Turns design positions (from the top left, y downwards) into stage positions (from the centre, y upwards).</summary>
public static class Position
{
    public static Vector2 WebConvertToCenter(float x, float y, float centerX, float centerY) => new(x - centerX, centerY - y);

    /// <summary>The centre of a box on the 1920 by 1080 stage. A negative coordinate passes through unchanged.</summary>
    public static Vector2 WebConvertToCenter(Vector2 position, Vector2 size) => new(
        position.X >= 0 ? position.X - 960 + (size.X / 2) : position.X,
        position.Y >= 0 ? 540 - position.Y - (size.Y / 2) : position.Y);
}
