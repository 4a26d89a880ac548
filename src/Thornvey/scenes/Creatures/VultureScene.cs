using Thornvey.Creatures.Prey;
using Thornvey.Level;
using Thornvey.Player;
using Thornvey.Scenes.Common;

namespace Thornvey.Scenes.Creatures;

/// <summary>Which scene's hit sensor and player components a vulture has.</summary>
public enum VultureScene { Lion, Croc, Bear }
