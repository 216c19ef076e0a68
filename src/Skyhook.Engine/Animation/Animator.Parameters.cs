/*
 * Holds the animator's parameters, each as one float under its name, which game code sets and
 * reads here and the transition tests read directly. The typed accessors go through one lookup
 * that checks name and type together, so a wrong name or type logs a warning and then acts as a
 * no-op on writes, and as false or 0 on reads. Parameters must be added before a transition can
 * test them.
 */
namespace Skyhook.Engine;

public sealed partial class Animator
{
    private readonly Dictionary<string, AnimatorParameter> _parameters = [];
    /// <summary>
    /// Names already warned about, whatever type was asked for, so a name reported as missing is
    /// not reported again later as mistyped.
    /// </summary>
    private readonly HashSet<string> _reportedMisses = [];

    public Animator AddParameter(string name, AnimatorParameterType type, float initial = 0f)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        if (_parameters.ContainsKey(name))
            throw new ArgumentException($"Animator on '{Name}' already has a parameter '{name}'.", nameof(name));
        // Bools and triggers are normalised to 0 or 1, so an initial 0.5 becomes 1 for a Bool but
        // stays 0.5 for a Float. Rebind later restores this normalised value.
        _parameters.Add(name, new AnimatorParameter(name, type, type is AnimatorParameterType.Bool or AnimatorParameterType.Trigger ? (initial != 0f ? 1f : 0f) : initial));
        return this;
    }

    public void SetBool(string name, bool value)
    {
        var parameter = Find(name, AnimatorParameterType.Bool);
        if (parameter != null)
            parameter.Value = value ? 1f : 0f;
    }

    public bool GetBool(string name) => Find(name, AnimatorParameterType.Bool)?.IsSet ?? false;

    public void SetFloat(string name, float value)
    {
        var parameter = Find(name, AnimatorParameterType.Float);
        if (parameter != null)
            parameter.Value = value;
    }

    public float GetFloat(string name) => Find(name, AnimatorParameterType.Float)?.Value ?? 0f;

    /// <summary>Sets the trigger; it stays set until a transition testing it is taken.</summary>
    public void SetTrigger(string name)
    {
        var parameter = Find(name, AnimatorParameterType.Trigger);
        if (parameter != null)
            parameter.Value = 1f;
    }

    public void ResetTrigger(string name)
    {
        var parameter = Find(name, AnimatorParameterType.Trigger);
        if (parameter != null)
            parameter.Value = 0f;
    }

    /// <summary>Whether the trigger is set and waiting for a transition.</summary>
    public bool IsTriggerSet(string name) => Find(name, AnimatorParameterType.Trigger)?.IsSet ?? false;

    /// <summary>The parameter of that name and type; a missing or mistyped one is reported once per name.</summary>
    private AnimatorParameter? Find(string name, AnimatorParameterType type)
    {
        if (_parameters.TryGetValue(name, out var parameter) && parameter.Type == type)
            return parameter;
        // Add returns false for a name already in the set, which keeps a call made every frame
        // from flooding the log.
        if (_reportedMisses.Add(name))
        {
            Log.Warning(parameter == null
                ? $"Animator on '{SceneObjectName}' has no parameter '{name}'."
                : $"Animator parameter '{name}' on '{SceneObjectName}' is a {parameter.Type}, not a {type}.");
        }
        return null;
    }

    /// <summary>
    /// Lets messages be built while the animator is still being set up and has no object to name.
    /// </summary>
    private string SceneObjectName => IsAttached ? Name : "(unattached)";
}
