/*
 * Decides when the animator leaves its current state. Each frame, before the cursor moves, the
 * list is scanned for the first due transition and at most one is taken, so exit times are tested
 * against the position the previous frame reached. Taking one clears the triggers it tests and
 * enters the target from its start.
 */
namespace Skyhook.Engine;

public sealed partial class Animator
{
    private readonly List<AnimatorTransition> _transitions = [];

    /// <summary>Adds a transition from <paramref name="from"/> (null: from any state other than the target).</summary>
    public AnimatorTransition AddTransition(string? from, string to, float? exitTime = null, params AnimatorCondition[] conditions)
    {
        // Both states and every tested parameter must exist by now, because the per-frame code
        // indexes their dictionaries without checking.
        if (from != null && !_states.ContainsKey(from))
            throw new ArgumentException($"Animator on '{SceneObjectName}' has no state '{from}' to leave.", nameof(from));
        if (!_states.ContainsKey(to))
            throw new ArgumentException($"Animator on '{SceneObjectName}' has no state '{to}' to enter.", nameof(to));
        foreach (var condition in conditions)
        {
            if (!_parameters.ContainsKey(condition.Parameter))
                throw new ArgumentException($"Animator on '{SceneObjectName}' has no parameter '{condition.Parameter}' for a transition to '{to}'.", nameof(conditions));
        }
        if (exitTime is { } exit && (!float.IsFinite(exit) || exit < 0f))
            throw new ArgumentOutOfRangeException(nameof(exitTime), exitTime, "An exit time must be zero or more.");
        // With neither, the transition would be due on the first frame its source state plays.
        if (exitTime == null && conditions.Length == 0)
            throw new ArgumentException($"A transition to '{to}' needs a condition or an exit time.", nameof(conditions));
        var transition = new AnimatorTransition(from, to, conditions, exitTime);
        _transitions.Add(transition);
        return transition;
    }

    /// <summary>Any-state transitions first, then those of the current state, each in the order added.</summary>
    private void TakeDueTransition()
    {
        if (TryTake(fromAnyState: true))
            return;
        TryTake(fromAnyState: false);
    }

    private bool TryTake(bool fromAnyState)
    {
        for (var i = 0; i < _transitions.Count; i++)
        {
            var transition = _transitions[i];
            // The any-state pass skips a transition into the current state, since a bool left true
            // would otherwise restart that state every frame. The second pass has no such check,
            // so a transition from a state to itself does restart it.
            if (fromAnyState ? transition.From != null || transition.To == _current!.Name : transition.From != _current!.Name)
                continue;
            if (!IsDue(transition))
                continue;
            // Reached only once all tests have passed, so a transition that is not due leaves its
            // triggers set for a later frame.
            ConsumeTriggers(transition);
            Enter(_states[transition.To]);
            return true;
        }
        return false;
    }

    private bool IsDue(AnimatorTransition transition)
    {
        // Normalised time keeps counting across loops: 3 seconds into a looping 2-second clip it
        // is 1.5, which satisfies an exit time of 1.25 but not 2.
        if (transition.ExitTime is { } exit && _cursor.NormalizedTime < exit)
            return false;
        var conditions = transition.Conditions;
        for (var i = 0; i < conditions.Count; i++)
        {
            if (!Holds(conditions[i]))
                return false;
        }
        return true;
    }

    private bool Holds(AnimatorCondition condition)
    {
        var value = _parameters[condition.Parameter].Value;
        // If and IfNot ignore the threshold, and the equality modes compare floats exactly, with
        // no tolerance.
        return condition.Mode switch
        {
            ConditionMode.If => value != 0f,
            ConditionMode.IfNot => value == 0f,
            ConditionMode.Greater => value > condition.Threshold,
            ConditionMode.Less => value < condition.Threshold,
            ConditionMode.AreEqual => value == condition.Threshold,
            _ => value != condition.Threshold,
        };
    }

    private void ConsumeTriggers(AnimatorTransition transition)
    {
        var conditions = transition.Conditions;
        for (var i = 0; i < conditions.Count; i++)
        {
            var parameter = _parameters[conditions[i].Parameter];
            // Bools and floats keep their values, so only triggers are used up.
            if (parameter.Type == AnimatorParameterType.Trigger)
                parameter.Value = 0f;
        }
    }
}
