namespace Thornvey.Platform;

/// <summary>The three layers the user interface is drawn in, bottom to top, over the 3D world.</summary>
public enum UiPass
{
    /// <summary>Labels that hang in the world (place costs, "Locked" signs, health bars over creatures).</summary>
    World,
    /// <summary>The screen HUD: counters, bars, buttons, prompts.</summary>
    Hud,
    /// <summary>Panels and notices: above every canvas's HUD, whatever the canvases' order.</summary>
    Overlay,
}
