/*
 * Selects how an Image is filled by its fillAmount; an Image starts with None.
 */
namespace Thornvey.Platform;

public enum FillMethod { None, Horizontal, Vertical, Radial360 }
