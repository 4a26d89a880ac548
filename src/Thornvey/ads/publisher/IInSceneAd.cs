/*
 * Leaves the facade only Dispose, because constructing InSceneAd already starts the ads.
 */
namespace Thornvey.Ads.Publisher;

public interface IInSceneAd : IDisposable { }
