namespace Thornvey.Creatures.Family;

/// <summary>
/// One walk of a family member on its agent to a spot: the destination is renewed every frame until the walker is
/// within reach. A walk still under way after the limit ends there (the way may be blocked): put at the spot, or,
/// where being late is harmless, left where it stands.
/// </summary>
public static class AgentLeg
{
    public static IEnumerator Walk(GameTime time, NavAgent agent, Transform walker, Transform spot, float reach, float limitSeconds, bool warpWhenLate)
    {
        agent.SetDestination(spot.position);
        float t = 0f;
        while (Vector3.Distance(walker.position, spot.position) > reach)
        {
            if (t > limitSeconds)
            {
                if (warpWhenLate) agent.Warp(spot.position);
                yield break;
            }
            agent.SetDestination(spot.position);
            t += time.deltaTime;
            yield return null;
        }
    }
}
