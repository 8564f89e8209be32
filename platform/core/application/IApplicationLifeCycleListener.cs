namespace Corvane.Platform;

/// <summary>Tells of URLs that the application is opened with.</summary>
public interface IApplicationLifeCycleListener
{
    /// <summary>Raised on the thread that delivers the URL.</summary>
    event Action<Url> UrlHandler;

    void AddUrlHandlers(IEnumerable<Action<Url>> actions);
}
