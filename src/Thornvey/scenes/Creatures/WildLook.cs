using Thornvey.Scenes.Common;

namespace Thornvey.Scenes.Creatures;

/// <summary>How a wild animal looks: a torso on legs, a head, and the kind's own parts; facing +z, feet at y = 0.</summary>
internal sealed class WildLook
{
    public required string name;
    public required Color skin;
    public Color dark = new(0.2f, 0.18f, 0.16f);
    public float hip = 1.2f;
    public Vector3 torso = new(1, 1, 2);
    public float legHeight = 0.8f, legThick = 0.25f, hipX = 0.35f, frontZ = 0.7f, backZ = -0.7f;
    public Vector3 headAt = new(0, 1.5f, 1.2f);
    public Vector3 headSize = new(0.5f, 0.5f, 0.6f);
    /// <summary>The kind's own parts, given in feet space; true = posed with the head.</summary>
    public (string name, PrimitiveShape shape, Vector3 at, Vector3 size, Vector3 euler, bool head)[] extras = Array.Empty<(string, PrimitiveShape, Vector3, Vector3, Vector3, bool)>();
    public float headDown = 30f;
    /// <summary>Radius of the body's trigger that the player's sensor touches.</summary>
    public float reach = 1.5f;
}
