/*
 * Checks what an EngineScope owns and when it lets go of it. A HeadlessHost made on a scope
 * borrows it, so the engine's static state outlives the host and is reset when the scope is
 * disposed. A folder the scope made goes with it, while a folder handed in stays.
 */
namespace Skyhook.Engine.Tests.Headless;

[Collection("Engine")]
public sealed class EngineScopeTests
{
    [Fact]
    public void A_host_made_on_a_scope_leaves_it_alone_and_the_scope_resets_the_statics_and_deletes_its_folder_when_it_goes()
    {
        // Declared outside the block, so the path can still be checked once the scope is gone.
        string folder;
        using (var scope = new EngineScope())
        {
            folder = scope.DataFolder;
            Assert.Equal(folder, Application.PersistentDataPath);
            using (var host = new HeadlessHost(scope))
            {
                host.RunFrames(3);
                Time.TimeScale = 0.5f;
                Log.Info("kept by the scope");
            }

            // The host is disposed here but the scope is not.
            Assert.True(Directory.Exists(folder));
            Assert.Equal(0.5f, Time.TimeScale);
            Assert.Equal(3, Time.FrameCount);
            Assert.True(scope.Log.Contains("kept by the scope"));
        }

        Assert.False(Directory.Exists(folder));
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(0, Time.FrameCount);
    }

    [Fact]
    public void A_scope_on_a_given_folder_keeps_it_and_one_without_a_capture_says_so()
    {
        var folder = Directory.CreateTempSubdirectory("skyhook-scope-").FullName;
        try
        {
            using (var scope = new EngineScope(folder, captureLog: false))
            {
                Assert.Equal(folder, Application.PersistentDataPath);
                Assert.Throws<InvalidOperationException>(() => scope.Log);
            }
            Assert.True(Directory.Exists(folder));
        }
        finally
        {
            // The scope leaves a given folder in place, so the test removes it, even when an
            // assertion fails.
            Directory.Delete(folder, true);
        }
    }
}
