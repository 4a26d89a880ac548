namespace Thornvey.Player;

/// <summary>Seam: the follow camera; the player issue fills in following, fights and the cut-scenes.</summary>
public class CamCam : Component
{
}
