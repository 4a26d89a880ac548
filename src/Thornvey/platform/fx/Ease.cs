/*
 * Names the progress curves that Tween.Shape applies to elapsed time.
 */
namespace Thornvey.Platform;

public enum Ease { Linear, InOutQuad, OutQuad }
