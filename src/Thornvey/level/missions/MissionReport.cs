using System.Globalization;

namespace Thornvey.Level;

/// <summary>
/// A mission report the scene binds: a place's unlock calls <see cref="Report"/>, or the player walks into the
/// trigger on this object (a lake's shore, the end of a path, the top of a rock). A place reports while the
/// chain has not passed its mission, as the place unlocks in code do; a zone only while its mission is the one
/// shown, so walking by earlier finishes nothing ahead of time.
/// </summary>
public sealed class MissionReport : Component
{
    [Required] public MissionChain chain;
    public int mission;
    /// <summary>Reports when the player enters this object's trigger.</summary>
    public bool byZone;

    public void Report()
    {
        if (chain is null) return;
        bool open = byZone ? chain.Level == mission : chain.Level <= mission;
        if (open) chain.InvokeMission(mission);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (byZone && BreedPanelZone.IsPlayer(other)) Report();
    }

    protected override void Validate(SceneValidator v)
    {
        if (mission < 1 || mission > MissionChain.MissionCount)
            v.Fail(this, nameof(mission), $"is {mission.ToString(CultureInfo.InvariantCulture)}; the chain has missions 1 to {MissionChain.MissionCount}");
        if (byZone && GetComponent<Collider>() is not { isTrigger: true })
            v.Fail(this, nameof(byZone), "needs a trigger collider on its object for the player to walk into");
    }
}
