using Thornvey.Creatures.Prey;
using Thornvey.Scenes.Common;

namespace Thornvey.Scenes.Creatures;

/// <summary>Which herd manager a herd has (and so its sensors, its template field and its ragdoll flag).</summary>
public enum HerdKind { Zebras, Ostriches, Buffalos, Deers, Preys }
