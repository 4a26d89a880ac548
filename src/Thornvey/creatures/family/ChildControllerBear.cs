/*
 * Gives the shared newborn logic the bear's meat tags, stores and manager; eating, growing and
 * walking stay in ChildControllerBase.
 */
using Thornvey.Level;
using Thornvey.Player;

namespace Thornvey.Creatures.Family;

/// <summary>The bear's cub: it eats from the stores alone and touches no guide.</summary>
public sealed class ChildControllerBear : ChildControllerBase
{
    public IChildsMeatStore? meatType1CatcherBear, meatType2CatcherBear, meatType3CatcherBear;
    public GameManagerBear? gameManagerBear { get => level as GameManagerBear; set => level = value; }

    protected override string[] MeatTags => BearMeatTags;
    /// <summary>
    /// Must keep the order of BearMeatTags, so that the piece that draws the cub comes from the
    /// store it eats from.
    /// </summary>
    protected override IChildsMeatStore? Store(int kind) => kind switch { 1 => meatType1CatcherBear, 2 => meatType2CatcherBear, _ => meatType3CatcherBear };

    protected override void TellGrown() => gameManagerBear?.ChildGrows();

    protected override void BirthWalkEnded() => gameManagerBear?.CheckGrowMeatManager();
}
