namespace Skyhook.Engine;

/// <summary>
/// The HTTP client the game's downloads go through. It starts as the shared <see cref="HttpClientHttp"/>; tests
/// install a <see cref="ScriptedHttp"/>. Whether anything is fetched at all is up to the callers, which look at
/// <see cref="Application.IsInternetReachable"/> first (false on the headless host).
/// </summary>
public static class Http
{
    private static readonly Lazy<HttpClientHttp> Shared = new(() => new HttpClientHttp());
    private static IHttp? _client;

    static Http() => StaticReset.Register(() => _client = null);

    public static IHttp Client
    {
        get => _client ?? Shared.Value;
        set => _client = value;
    }
}
