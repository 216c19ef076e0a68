/*
 * Builds a looping animator and two playing sounds, warms them with whole frames, then calls
 * AnimationSystem.Advance and AudioSystem.Update on their own. Separate loops with separate
 * counter readings keep the bytes of one system out of the other's figure.
 */
using System.Numerics;
using Skyhook.Engine;

namespace Skyhook.Bench;

/// <summary>Bytes allocated by warm animators (events, tracks, transitions) and warm audio sources per frame.</summary>
internal static class PresentationBenchmark
{
    private const int Frames = 1000;

    private sealed class Receiver : Behaviour
    {
        /// <summary>
        /// A weighted sum, not a number of calls: Beat adds 1 and Hit adds its damage.
        /// </summary>
        public int Beats { get; private set; }

        public void Beat() => Beats++;

        public void Hit(int damage) => Beats += damage;
    }

    public static void Run()
    {
        using var host = new HeadlessHost(frameSeconds: 0.05f);
        var receiver = new SceneObject("Rig").AddComponent<Receiver>();
        var animator = receiver.SceneObject.AddComponent<Animator>();
        // At 0.05 s a frame the 0.2 s clip loops every 4 frames, and a full loop adds 1 + 2 = 3 to
        // Beats.
        var clip = new AnimationClip("Cycle", 0.2f, looping: true).AddEvent(0.1f, "Beat").AddEvent(0.15f, "Hit", 2);
        clip.AddTrack("", TrackProperty.LocalScale).Key(0f, Vector3.One).Key(0.2f, new Vector3(2f));
        animator.AddState("Cycle", clip);
        animator.AddParameter("Speed", AnimatorParameterType.Float);
        animator.AddState("Fast", clip);
        // Nothing here sets Speed, so the condition is tested against the value the parameter
        // starts with.
        animator.AddTransition("Cycle", "Fast", null, new AnimatorCondition("Speed", ConditionMode.Greater, 1f));

        var mixer = new AudioMixer("Main");
        var source = new SceneObject("Audio").AddComponent<AudioSource>();
        source.OutputGroup = mixer.AddGroup("Sound");
        source.Clip = AudioClip.Create("music", 1000, 1, new float[100_000]);
        source.Loop = true;
        source.Play();
        source.PlayOneShot(AudioClip.Create("shot", 1000, 1, new float[100_000]));
        // Ten frames are 0.5 s, two and a half loops of the clip, so both events and the wrap come
        // up before counting starts.
        host.RunFrames(10);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < Frames; i++)
            AnimationSystem.Advance();
        var animation = GC.GetAllocatedBytesForCurrentThread() - before;

        before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < Frames; i++)
        {
            // Alternating the volume gives each update a changed value to deal with.
            source.Volume = i % 2 == 0 ? 0.5f : 1f;
            AudioSystem.Update();
        }
        var audio = GC.GetAllocatedBytesForCurrentThread() - before;

        Figures.Print("presentation.animation_allocated_per_frame", animation / (double)Frames, "F1", "bytes");
        Figures.Print("presentation.audio_allocated_per_frame", audio / (double)Frames, "F1", "bytes");
        Figures.Print("presentation.events_fired", receiver.Beats, "0", "count");
    }
}
