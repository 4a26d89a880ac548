/*
 * Separates screen canvases from world ones; UISystem puts only Screen canvases in its drawing
 * order.
 */
namespace Thornvey.Platform;

public enum CanvasMode { Screen, World }
