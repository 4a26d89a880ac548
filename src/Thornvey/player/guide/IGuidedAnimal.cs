using System.Globalization;
using Thornvey.Level;

namespace Thornvey.Player;

/// <summary>The tutorial latches of the lion's and the crocodile's controllers, which the guide sets.</summary>
public interface IGuidedAnimal
{
    bool motherTutIsDone { get; set; }
    bool firstChildIsBorn { get; set; }
}
