/*
 * Registers two listeners for MoveProtocol signals and one for DataProtocol events, then has
 * Report send three kinds of message through the static Translator. The cost per send includes
 * calling the send delegate and the listeners themselves, which do no more than raise a shared
 * counter.
 */
using System.Diagnostics;
using Skyhook.Engine;
using Sources;

namespace Skyhook.Bench;

/// <summary>Bytes allocated and time per message-bus send, for signals and for integer and boolean data (goal: 0 bytes).</summary>
internal static class BusBenchmark
{
    private const int Sends = 1_000_000;

    /// <summary>
    /// Counts listener calls, warm-up included: if each send reaches its protocol's listeners,
    /// 1,001,000 sends per report give 2,002,000 + 1,001,000 + 1,001,000 = 4,004,000.
    /// </summary>
    private static int _received;

    public static void Run()
    {
        using var host = new HeadlessHost();
        Translator.Add<MoveProtocol>(new CustomSignal(code => _received++));
        Translator.Add<MoveProtocol>(new CustomSignal(code => _received++));
        Translator.Add<DataProtocol>(new CustomEvent((code, data) => _received++));

        Report("signal", () => Translator.Send(MoveProtocol.Hook));
        Report("int_data", () => Translator.Send(DataProtocol.SetScore, 1));
        Report("bool_data", () => Translator.Send(DataProtocol.TapToShoot, true));
        Figures.Print("bus.listener_calls", _received, "0", "count");
    }

    private static void Report(string name, Action send)
    {
        // Unmeasured sends let first-call costs such as JIT compilation happen before the counters
        // are read.
        for (var i = 0; i < 1000; i++)
            send();
        var before = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < Sends; i++)
            send();
        watch.Stop();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Figures.Print($"bus.{name}_allocated_per_send", allocated / (double)Sends, "F2", "bytes");
        Figures.Print($"bus.{name}_cost_per_send", watch.Elapsed.TotalNanoseconds / Sends, "F1", "ns");
    }
}
