namespace Skyhook.Engine;

/// <summary>An HTTP client for tests: it records every GET and leaves it pending until the test answers it.</summary>
public sealed class ScriptedHttp : IHttp
{
    public List<HttpRequest> Requests { get; } = [];

    public HttpRequest Get(string url)
    {
        var request = new HttpRequest(url);
        Requests.Add(request);
        return request;
    }
}
