namespace Thornvey.Creatures.Wild;

/// <summary>The per-frame meter and the facing that the big animals and the snakes run their phases on.</summary>
public static class WildMoves
{
    public const string PlayerAttackerTag = "PlayerAttacker";
    /// <summary>How fast a big animal or a snake turns toward the player, times frame time.</summary>
    public const float FaceRate = 2f;

    /// <summary>Grows the meter by frame time × rate; true in the first frame it passes 1, when it starts over at 0.</summary>
    public static bool Grow(ref float meter, float rate, float dt)
    {
        meter += dt * rate;
        if (meter <= 1f) return false;
        meter = 0f;
        return true;
    }

    /// <summary>Turns <paramref name="self"/> part of the way toward looking at <paramref name="target"/> (world up).</summary>
    public static void Face(Transform self, Vector3 target, float k, float dt)
    {
        var dir = target - self.position;
        if (dir.LengthSquared() < 1e-8f) return;
        self.rotation = MathX.Slerp(self.rotation, MathX.LookRotation(dir), k * dt);
    }

    public static bool InFront(Transform self, Vector3 target) => Vector3.Dot(self.forward, target - self.position) > 0f;

    /// <summary>A uniform scale on a marker, when there is one.</summary>
    public static void Scale(Transform? marker, float s)
    {
        if (marker is not null) marker.localScale = new Vector3(s, s, s);
    }

    public static void Show(GameObject? o, bool on) => o?.SetActive(on);
    public static void Show(Transform? t, bool on) => t?.gameObject.SetActive(on);
}
