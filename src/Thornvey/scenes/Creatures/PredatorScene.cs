using Thornvey.Creatures.Predators;
using Thornvey.Level;
using Thornvey.Player;
using Thornvey.Scenes.Common;

namespace Thornvey.Scenes.Creatures;

/// <summary>Which scene's predator classes a predator has.</summary>
public enum PredatorScene { Lion, Croc, Bear }
