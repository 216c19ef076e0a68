namespace Skyhook.Desktop.Tests;

/// <summary>
/// Test traits a local run filters on. <see cref="LongPlay"/>: a window playthrough of whole stages (half a minute to
/// two); leave them out with <c>--filter "Category!=LongPlay"</c>. CI runs everything.
/// </summary>
internal static class TestCategory
{
    public const string Name = "Category";
    public const string LongPlay = "LongPlay";
}
