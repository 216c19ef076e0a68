namespace Skyhook.Engine;

/// <summary>HTTP GET as the game needs it: start a request now, look at its outcome on a later frame.</summary>
public interface IHttp
{
    /// <summary>Sends a GET for <paramref name="url"/>; the transfer runs off the main thread.</summary>
    HttpRequest Get(string url);
}
