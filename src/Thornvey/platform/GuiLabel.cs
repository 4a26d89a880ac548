/*
 * Carries one label's rectangle, text and colour as an immutable value.
 */
namespace Thornvey.Platform;

public readonly record struct GuiLabel(float X, float Y, float W, float H, string Text, Color Color);
