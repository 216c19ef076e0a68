/*
 * Caches one curve per Config instance, compared by reference, so keys edited inside the same
 * instance are not picked up.
 */
using Skyhook.Engine;

namespace Sources;

/// <summary>The enemies' flight curve, built once from the tuning's keys.</summary>
internal static class FlightCurve
{
    private static Config? _source;
    private static AnimationCurve _curve = new();

    /// <summary>
    /// Forgetting the source is enough: the next Of call then rebuilds the curve.
    /// </summary>
    static FlightCurve() => StaticReset.Register(() => _source = null);

    public static AnimationCurve Of(Config config)
    {
        if (!ReferenceEquals(_source, config))
        {
            _curve = new AnimationCurve([.. config.flyCurve.Select(key => new Keyframe(key.Time, key.Value))]);
            _source = config;
        }
        return _curve;
    }
}
