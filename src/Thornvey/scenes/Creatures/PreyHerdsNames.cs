using Thornvey.Creatures.Prey;
using Thornvey.Scenes.Common;

namespace Thornvey.Scenes.Creatures;

/// <summary>Names of the tutorial's lone prey, which its guide looks up.</summary>
public static class PreyHerdsNames
{
    public const string FirstZebra = "FirstZebra", FirstDeer = "FirstDeer";
}
