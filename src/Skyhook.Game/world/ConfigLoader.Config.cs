/*
 * Builds the game's Config from the root object of the tuning JSON. Parse hands ReadConfig to
 * DataFile.Parse; it fills a new Config key by key, calling ReadCurve for the flight curve and
 * ReadLevels for the levels, which in turn calls ReadLevel once per entry. Keys come from nameof,
 * so renaming a field also renames the key the file must use. Rules that tie two values together
 * are checked by RequireOrdered once both are read. A fault leaves as an exception, so the caller
 * gets no half-read Config.
 */
using System.Text.Json;

namespace Sources;

public static partial class ConfigLoader
{
    private static Config ReadConfig(DataObject o)
    {
        // A field's initial value in Config serves as the fallback passed to its reader: _speed,
        // for one, is handed 40. Changing an initializer therefore changes what an omitted key
        // means.
        var config = new Config();
        config.DebugMode = o.Bool(nameof(Config.DebugMode), config.DebugMode);
        config._playerPrefab = o.Template(nameof(Config._playerPrefab));
        config._playerHealth = o.Count(nameof(Config._playerHealth), config._playerHealth, min: 1, most: MaxHealth);
        config._speed = o.Positive(nameof(Config._speed), config._speed, most: MaxSpeed);
        config._rotateSpeed = o.Positive(nameof(Config._rotateSpeed), config._rotateSpeed, most: MaxSpeed);
        config._speedFall = o.Positive(nameof(Config._speedFall), config._speedFall, most: MaxSpeed);
        config._forseJump = o.Float(nameof(Config._forseJump), config._forseJump, min: 0f, most: MaxSpeed);
        config._enemyPrefab = o.Template(nameof(Config._enemyPrefab));
        config._bossPrefab = o.Template(nameof(Config._bossPrefab));
        config._enemyHealth = o.Count(nameof(Config._enemyHealth), config._enemyHealth, min: 1, most: MaxHealth);
        config._bossHealth = o.Count(nameof(Config._bossHealth), config._bossHealth, min: 1, most: MaxHealth);
        config._removeOffset = o.Float(nameof(Config._removeOffset), config._removeOffset, min: 0f, most: MaxDistance);
        config.flyCurve = ReadCurve(o, nameof(Config.flyCurve));
        config.flyOffset = o.Vector3(nameof(Config.flyOffset), null);
        // ArcFlight divides its timer by this value, so a zero here would break the flight's
        // normalised time.
        config.flyTime = o.Positive(nameof(Config.flyTime), null, most: MaxSeconds);
        config.offsetNoise = o.Float(nameof(Config.offsetNoise), null);
        config.scaleNoise = o.Float(nameof(Config.scaleNoise), null);
        config.flyNoiseOffset = o.Vector3(nameof(Config.flyNoiseOffset), null);
        config._enemyGroundedOffset = o.Float(nameof(Config._enemyGroundedOffset), config._enemyGroundedOffset, min: 0f, most: MaxDistance);
        config.bulletPrefab = o.Template(nameof(Config.bulletPrefab));
        config._countMission = o.Count(nameof(Config._countMission), config._countMission, min: 0, most: MaxCount);
        // Has to follow the reads of _enemyHealth and _bossHealth: ReadLevel takes both from
        // config as the fallbacks for a level's own health, and would otherwise see the initial
        // 10.
        config.levelSettings = ReadLevels(o, config);
        config._ringPrefab = o.Template(nameof(Config._ringPrefab));
        config._maxAngleForGrapple = o.Vector3(nameof(Config._maxAngleForGrapple), config._maxAngleForGrapple);
        config._maxShootAngle = o.Vector2(nameof(Config._maxShootAngle), config._maxShootAngle);
        config._minShootAngle = o.Vector2(nameof(Config._minShootAngle), config._minShootAngle);
        config._speedAiming = o.Float(nameof(Config._speedAiming), config._speedAiming, min: 0f, most: MaxSpeed);
        config._winParticle = o.Template(nameof(Config._winParticle));
        config._enemyDieParticle = o.Template(nameof(Config._enemyDieParticle));
        config.FlyHeightOffset = o.Float(nameof(Config.FlyHeightOffset), config.FlyHeightOffset, min: 0f, most: MaxDistance);
        // The call gets no list of known keys, so a new field must be read above it.
        o.RejectUnknown();

        // The aim clamps pitch and yaw between these: the "max" pair holds the lower bounds.
        RequireOrdered(o, nameof(Config._maxShootAngle) + ".x", config._maxShootAngle.X, nameof(Config._minShootAngle) + ".x", config._minShootAngle.X);
        RequireOrdered(o, nameof(Config._maxShootAngle) + ".y", config._maxShootAngle.Y, nameof(Config._minShootAngle) + ".y", config._minShootAngle.Y);
        return config;
    }

    private static LevelSettings[] ReadLevels(DataObject o, Config config)
    {
        const string name = nameof(Config.levelSettings);
        var items = o.Array(name, required: true, nonEmpty: true);
        var levels = new LevelSettings[items.Length];
        for (var i = 0; i < items.Length; i++)
            levels[i] = ReadLevel(o.Item(name, i, items[i]), config);
        return levels;
    }

    /// <summary>Curve keys as [time, value] pairs in rising time order.</summary>
    private static CurveKey[] ReadCurve(DataObject o, string name)
    {
        var items = o.Array(name, required: true, nonEmpty: true);
        var keys = new CurveKey[items.Length];
        for (var i = 0; i < items.Length; i++)
        {
            var path = o.ItemPath(name, i);
            // The kind is tested first because GetArrayLength throws InvalidOperationException on
            // an element that is not an array.
            if (items[i].ValueKind != JsonValueKind.Array || items[i].GetArrayLength() != 2)
                throw new DataFileException(o.FileName, path, "expected a [time, value] pair");
            keys[i] = new CurveKey(o.ReadFloat(items[i][0], name), o.ReadFloat(items[i][1], name));
            // Times must rise strictly, so a repeated time fails too: [0, 0], [0.5, 1], [0.5, 0]
            // is rejected at index 2. The first key has no predecessor to compare with.
            if (i > 0 && keys[i].Time <= keys[i - 1].Time)
                throw new DataFileException(o.FileName, path, "key times must rise");
        }

        return keys;
    }

    /// <summary>
    /// Equal bounds pass, which permits a fixed value instead of a range. The fault is reported
    /// under the low field and quotes both numbers: a _countMin of 3 with a _countMax of 2 ends in
    /// "(3 &gt; 2)".
    /// </summary>
    private static void RequireOrdered(DataObject o, string lowName, float low, string highName, float high)
    {
        if (low > high)
            throw o.Fault(lowName, $"must not exceed {highName} ({low} > {high})");
    }
}
