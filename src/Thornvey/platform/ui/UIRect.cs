/*
 * A rectangle held by its lower-left corner, y up; Contains counts all four edges as inside.
 */
namespace Thornvey.Platform;

public readonly record struct UIRect(float x, float y, float w, float h)
{
    public bool Contains(Vector2 p) => p.X >= x && p.X <= x + w && p.Y >= y && p.Y <= y + h;
    public Vector2 Center => new(x + w / 2, y + h / 2);
}
