/*
 * Journals lifecycle calls and coroutine steps as text stamped with the frame number, so tests can
 * assert exact order. Journal can be replaced to let several recorders share one list, but Awake
 * and OnEnable have usually run inside AddComponent by then, under the default label and list.
 */
using System.Collections;

namespace Skyhook.Engine.Tests.Core;

/// <summary>A behaviour that writes each moment it receives into a shared journal.</summary>
internal sealed class Recorder : Behaviour
{
    public List<string> Journal { get; set; } = [];

    public string Label { get; set; } = "r";

    public Action<Recorder>? OnUpdate { get; set; }

    private void Note(string moment) => Journal.Add($"{Label}.{moment}@{Time.FrameCount}");

    protected internal override void Awake() => Note("Awake");

    protected internal override void OnEnable() => Note("OnEnable");

    protected internal override void Start() => Note("Start");

    protected internal override void FixedUpdate() => Note("FixedUpdate");

    protected internal override void Update()
    {
        Note("Update");
        // Runs after the note, so an update that throws or destroys something is still journaled.
        OnUpdate?.Invoke(this);
    }

    protected internal override void LateUpdate() => Note("LateUpdate");

    protected internal override void OnDisable() => Note("OnDisable");

    protected internal override void OnDestroy() => Note("OnDestroy");

    public IEnumerator EveryFrame(string name)
    {
        // Writes before its first yield and then once per resume, after Update. It never finishes
        // on its own.
        while (true)
        {
            Journal.Add($"{name}@{Time.FrameCount}");
            yield return null;
        }
    }

    public IEnumerator EndOfFrames()
    {
        while (true)
        {
            // Yields before writing, so an entry appears only once a frame has reached its end.
            yield return WaitForEndOfFrame.Instance;
            Journal.Add($"EndOfFrame@{Time.FrameCount}");
        }
    }
}
