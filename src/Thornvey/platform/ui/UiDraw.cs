namespace Thornvey.Platform;

/// <summary>One thing to draw: a canvas's tree from <see cref="root"/>; a world canvas with its place on screen.</summary>
public readonly record struct UiDraw(UiPass pass, Canvas canvas, GameObject root, Vector3 centre = default, float pixelsPerUnit = 1f);
