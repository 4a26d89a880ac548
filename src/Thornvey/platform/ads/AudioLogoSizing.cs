/*
 * Sizing choice that AudioLogoAdUnit.LinkLogoToRectTransform stores with the pinned rectangle.
 */
namespace Thornvey.Platform.Ads;

public enum AudioLogoSizing { Fixed, Flexible }
