namespace Skyhook.Engine.Tests.Physics;

/// <summary>Writes down every contact call its object gets, as "enter Other", "stay Other", "exit Other", "hit Other".</summary>
internal sealed class ContactRecorder : Behaviour
{
    public List<string> Calls { get; } = [];

    public int Count(string call) => Calls.Count(c => c == call);

    protected internal override void OnTriggerEnter(Collider other) => Calls.Add("enter " + other.Name);

    protected internal override void OnTriggerStay(Collider other) => Calls.Add("stay " + other.Name);

    protected internal override void OnTriggerExit(Collider other) => Calls.Add("exit " + other.Name);

    protected internal override void OnCollisionEnter(Collision collision) => Calls.Add("hit " + collision.SceneObject.Name);

    protected internal override void OnCollisionStay(Collision collision) => Calls.Add("touch " + collision.SceneObject.Name);
}
