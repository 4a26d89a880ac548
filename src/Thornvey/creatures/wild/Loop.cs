namespace Thornvey.Creatures.Wild;

/// <summary>How fish and bees move on their loops: along their own facing, turning toward where they head.</summary>
public static class Loop
{
    public const float LookAhead = 2f;

    /// <summary>A move of <paramref name="speed"/> along the facing, then a turn toward the point; <paramref name="level"/> keeps the turn flat.</summary>
    public static void Steer(Transform t, Vector3 toward, float speed, float turnRate, float dt, bool level)
    {
        var ahead = t.position + t.forward * LookAhead;
        t.position = MathX.MoveTowards(t.position, ahead, speed * dt);
        var dir = toward - t.position;
        if (level) dir.Y = 0f;
        if (dir.LengthSquared() < 1e-6f) return;
        t.rotation = MathX.Slerp(t.rotation, MathX.LookRotation(Vector3.Normalize(dir)), dt * turnRate);
    }
}
