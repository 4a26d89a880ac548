namespace Thornvey.Scenes.Common;

/// <summary>How a level's trees and rocks are scattered: counts, kinds and colours.</summary>
public sealed class ScatterSpec
{
    public int seed;
    public int trees;
    public int rocks;
    /// <summary>Of those, how many stand in a ring around the den, so the start view is not bare. They stay
    /// on the den's far side, as the follow camera looks north (+z) from the south.</summary>
    public int treesNearDen = 4, rocksNearDen = 4;
    public TreeKind tree;
    public Color trunk, leaves, rock;
    /// <summary>Nothing closer than this to the map's edge (the ridges are bare).</summary>
    public float edgeMargin = 12f;
    /// <summary>Size in metres of the groves: trees gather where a slow noise is high.</summary>
    public float groveWavelength = 45f;
}
