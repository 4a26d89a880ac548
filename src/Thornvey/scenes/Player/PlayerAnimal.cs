/*
 * Selects the controller, body shape, animator and level extras a player gets.
 */
using Thornvey.Creatures.Prey;
using Thornvey.Player;
using Thornvey.Scenes.Common;

namespace Thornvey.Scenes;

public enum PlayerAnimal { Lion, Croc, Bear }
