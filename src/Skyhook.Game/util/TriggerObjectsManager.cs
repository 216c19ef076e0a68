using Skyhook.Engine;

namespace Sources;

/// <summary>
/// Watches a set of trigger objects and reacts to each entry: hide the object, switch off its trigger, or
/// nothing, counting the objects still present and reporting every entry with that count. The set is bound,
/// shown and counted each time the manager is enabled; disabling it leaves the objects reporting.
/// </summary>
public partial class TriggerObjectsManager : Behaviour, ISceneReference
{
    public TriggerObject?[]? _objects = [];

    /// <summary>What each entry does. Set by templates by this name: do not rename.</summary>
    public e_ActionOnTigger _actionOnTigger = e_ActionOnTigger.DisableObj;

    private Action<TriggerObject, Collider>? _onEnterTo;

    public event Action<int, TriggerObject, Collider> OnEnterToObjectEvent = static delegate { };

    public int AmountObjects { get; private set; }

    /// <summary>Setting unbinds and forgets the current set; the new one is bound by <see cref="Prepare"/>.</summary>
    public TriggerObject?[]? Objects
    {
        get => _objects;
        set
        {
            RemoveAllObjects();
            _objects = value;
        }
    }

    // One delegate instance, so unsubscribing finds the subscription it made.
    private Action<TriggerObject, Collider> EnterHandler => _onEnterTo ??= OnEnterTo;

    protected override void OnEnable() => Prepare();

    public virtual void Prepare()
    {
        Rebind(false);
        RepairAllObjects();
    }

    /// <summary>Shows every watched object, switches its trigger on and counts it.</summary>
    public virtual void RepairAllObjects()
    {
        AmountObjects = 0;
        foreach (var obj in Living())
        {
            AmountObjects++;
            if (!obj.SceneObject.ActiveSelf)
                obj.SceneObject.SetActive(true);
            obj.EnableTrigger(true);
        }
    }

    public virtual void HideAllObjects()
    {
        foreach (var obj in Living())
        {
            if (obj.SceneObject.ActiveSelf)
                obj.SceneObject.SetActive(false);
        }
    }

    public virtual void RemoveAllObjects()
    {
        AmountObjects = 0;
        foreach (var obj in Living())
            obj.OnEnterEvent -= EnterHandler;
        _objects = null;
    }

    /// <summary>Leaves each watched object with exactly one subscription of the manager, or none when unbinding.</summary>
    public virtual void Rebind(bool unBind)
    {
        foreach (var obj in Living())
        {
            obj.OnEnterEvent -= EnterHandler;
            if (!unBind)
                obj.OnEnterEvent += EnterHandler;
        }
    }

    public virtual void OnEnterTo(TriggerObject triggerObj, Collider entered)
    {
        switch (_actionOnTigger)
        {
            case e_ActionOnTigger.DisableObj:
                triggerObj.SceneObject.SetActive(false);
                AmountObjects--;
                break;
            case e_ActionOnTigger.DisableTrigger:
                triggerObj.EnableTrigger(false);
                AmountObjects--;
                break;
        }
        OnEnterToObjectEvent(AmountObjects, triggerObj, entered);
    }

    private IEnumerable<TriggerObject> Living()
    {
        if (_objects == null)
            yield break;
        foreach (var obj in _objects)
        {
            if (obj is { IsAlive: true })
                yield return obj;
        }
    }
}
