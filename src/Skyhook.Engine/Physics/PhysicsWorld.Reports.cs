namespace Skyhook.Engine;

internal static partial class PhysicsWorld
{
    private static readonly Comparison<ContactPair> PairOrder = ContactPair.Compare;
    private static List<ContactPair> _currentPairs = [];
    private static List<ContactPair> _previousPairs = [];

    /// <summary>
    /// Compares this step's pairs with the last step's: new pairs enter, kept pairs stay, trigger pairs that are
    /// gone exit. Each side hears about the other collider. A side whose collider has been destroyed hears
    /// nothing (its object may be gone); the surviving side still gets its exit. Disabling a collider or
    /// deactivating its object ends its pairs the same way, with an exit to each side that is still live.
    /// </summary>
    private static void ReportContacts()
    {
        _currentPairs.Sort(PairOrder);
        var current = 0;
        var previous = 0;
        while (current < _currentPairs.Count || previous < _previousPairs.Count)
        {
            var order = current == _currentPairs.Count ? 1
                : previous == _previousPairs.Count ? -1
                : ContactPair.Compare(_currentPairs[current], _previousPairs[previous]);
            if (order == 0)
            {
                Report(_currentPairs[current], ContactMoment.Stay);
                current++;
                previous++;
            }
            else if (order < 0)
            {
                Report(_currentPairs[current++], ContactMoment.Enter);
            }
            else
            {
                var gone = _previousPairs[previous++];
                if (gone.IsTrigger)
                    Report(gone, ContactMoment.Exit);
            }
        }
        (_previousPairs, _currentPairs) = (_currentPairs, _previousPairs);
        _currentPairs.Clear();
    }

    private static void Report(ContactPair pair, ContactMoment moment)
    {
        ReportTo(pair.A, pair.B, pair.IsTrigger, moment);
        ReportTo(pair.B, pair.A, pair.IsTrigger, moment);
    }

    /// <summary>Tells the collider's object, and its body's object when that is another one (a parent).</summary>
    private static void ReportTo(Collider self, Collider other, bool isTrigger, ContactMoment moment)
    {
        if (!self.IsAlive)
            return;
        var owner = self.SceneObject;
        Deliver(owner, other, isTrigger, moment);
        var body = self.StepBody;
        if (body is { IsAlive: true } && body.SceneObject != owner)
            Deliver(body.SceneObject, other, isTrigger, moment);
    }

    /// <summary>Every live behaviour on the object gets the call; one that throws is logged and the rest go on.</summary>
    private static void Deliver(SceneObject target, Collider other, bool isTrigger, ContactMoment moment)
    {
        var components = target.Components;
        var count = components.Count;
        for (var i = 0; i < count && i < components.Count; i++)
        {
            if (components[i] is not Behaviour { IsLive: true, IsAlive: true } behaviour)
                continue;
            try
            {
                if (isTrigger)
                {
                    if (moment == ContactMoment.Enter)
                        behaviour.OnTriggerEnter(other);
                    else if (moment == ContactMoment.Stay)
                        behaviour.OnTriggerStay(other);
                    else
                        behaviour.OnTriggerExit(other);
                }
                else if (moment == ContactMoment.Enter)
                {
                    behaviour.OnCollisionEnter(other.AsOther);
                }
                else
                {
                    behaviour.OnCollisionStay(other.AsOther);
                }
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }

    private static void ResetContacts()
    {
        _currentPairs.Clear();
        _previousPairs.Clear();
        Active.Clear();
        Candidates.Clear();
        SolidCandidates.Clear();
        TriggerCandidates.Clear();
        Broadphase.Clear();
        _bounds = [];
    }

    private enum ContactMoment
    {
        Enter,
        Stay,
        Exit,
    }
}
