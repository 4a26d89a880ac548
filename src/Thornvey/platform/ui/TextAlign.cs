/*
 * Horizontal placement of a label's text; Text starts with Center, though Left is the zero value.
 */
namespace Thornvey.Platform;

public enum TextAlign { Left, Center, Right }
