using Thornvey.Ads.Glue;
using Thornvey.Level;
using Thornvey.Scenes.Common;

namespace Thornvey.Scenes;

/// <summary>Where a level's extension puts things: the herds it brings in and the huge prey spots.</summary>
public sealed class ExtensionLayout
{
    /// <summary>The herds of meat kinds 2 and 3 as the creatures author them (switched off).</summary>
    public string secondHerd = "Ostrichs", thirdHerd = "Buffalos";
    /// <summary>Where the three huge prey will stand (world x, z), in the order of the tours.</summary>
    public Vector2[] hugePreys = { };
    /// <summary>The bear shows a hand over the shrine with its offer.</summary>
    public bool handHint;
}
