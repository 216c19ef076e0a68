/*
 * These tests pin down how Translator keeps its listener lists: duplicates, equality, which
 * occurrence a removal takes, and edits made while a message is being delivered. Listeners made by
 * Signal and Event write to Heard, so the order of its entries is the order of delivery. The rule
 * behind most of the cases is that a send goes to the listeners present when it began, and that
 * edits count from the next send, even one nested inside it.
 */
using Sources;

namespace Skyhook.Game.Tests.Messaging;

public sealed class TranslatorListenerListTests : BusFixture
{
    [Fact]
    public void A_listener_added_twice_is_called_twice_and_once_after_one_remove()
    {
        // Kept in a variable because each call to Signal builds a new closure; a second
        // Signal("twice") would be a different listener and could not remove this one.
        var signal = Signal("twice");
        Translator.Add<MoveProtocol>(signal);
        Translator.Add<MoveProtocol>(signal);

        Translator.Send<MoveProtocol>(MoveProtocol.Hook);
        Translator.Remove<MoveProtocol>(signal);
        Translator.Send<MoveProtocol>(MoveProtocol.UnHook);

        Assert.Equal(["twice:Hook", "twice:Hook", "twice:UnHook"], Heard);
    }

    [Fact]
    public void Listeners_on_the_same_method_and_target_are_the_same_listener()
    {
        var recorder = new Recorder();
        Translator.Add<InnerProtocol>(recorder.OnSignal);

        // Naming the method again creates a new delegate object. It still removes the first,
        // because delegates are equal when method and target are.
        Translator.Remove<InnerProtocol>(recorder.OnSignal);
        Translator.Send<InnerProtocol>(InnerProtocol.EnemyDie);

        Assert.Equal(0, recorder.Count);
    }

    [Fact]
    public void Removing_takes_the_last_occurrence_of_an_event_listener()
    {
        var a = Event("a");
        Translator.Add<DataProtocol>(a);
        Translator.Add<DataProtocol>(Event("b"));
        Translator.Add<DataProtocol>(a);

        // From a, b, a the trailing a goes, leaving a, b. Had the first one gone, b would be heard
        // before a.
        Translator.Remove<DataProtocol>(a);
        Translator.Send<DataProtocol>(DataProtocol.SetScore, 1);

        Assert.Equal(["a:SetScore=1", "b:SetScore=1"], Heard);
    }

    [Fact]
    public void Removing_what_was_never_added_does_nothing()
    {
        Translator.Remove<ScreenMessageProtocol>(Signal("never"));
        // The cast only chooses the signal overload; removing null must be accepted quietly.
        Translator.Remove<ScreenMessageProtocol>((CustomSignal?)null);
        Translator.Add<ScreenMessageProtocol>(Signal("kept"));
        // A separate closure from "kept", so nothing in the list matches and "kept" stays.
        Translator.Remove<ScreenMessageProtocol>(Signal("other"));

        Translator.Send<ScreenMessageProtocol>(ScreenMessageProtocol.Start);

        Assert.Equal(["kept:Start"], Heard);
    }

    [Fact]
    public void A_listener_removed_during_a_send_still_hears_that_message_but_not_the_next()
    {
        var second = Signal("second");
        Translator.Add<MoveProtocol>(code =>
        {
            Heard.Add($"first:{code}");
            // Runs while the first message is still on its way to "second", which hears that one
            // all the same and misses the following one.
            Translator.Remove<MoveProtocol>(second);
        });
        Translator.Add<MoveProtocol>(second);

        Translator.Send<MoveProtocol>(MoveProtocol.EndPlatform);
        Translator.Send<MoveProtocol>(MoveProtocol.Grounded);

        Assert.Equal(["first:EndPlatform", "second:EndPlatform", "first:Grounded"], Heard);
    }

    [Fact]
    public void A_listener_added_during_a_send_first_hears_the_next_message()
    {
        var added = false;
        Translator.Add<MoveProtocol>(code =>
        {
            Heard.Add($"first:{code}");
            // The flag limits this to one extra listener; without it each message would add
            // another.
            if (!added)
                Translator.Add<MoveProtocol>(Signal("late"));
            added = true;
        });

        Translator.Send<MoveProtocol>(MoveProtocol.Hook);
        Translator.Send<MoveProtocol>(MoveProtocol.Around);

        Assert.Equal(["first:Hook", "first:Around", "late:Around"], Heard);
    }

    [Fact]
    public void A_send_inside_a_send_is_delivered_before_the_outer_send_goes_on()
    {
        Translator.Add<MoveProtocol>(code =>
        {
            Heard.Add($"outer:{code}");
            // Only Hook triggers the inner send. Without this condition Around would send itself
            // again without end.
            if ((MoveProtocol)code == MoveProtocol.Hook)
                Translator.Send<MoveProtocol>(MoveProtocol.Around);
        });
        Translator.Add<MoveProtocol>(Signal("second"));

        Translator.Send<MoveProtocol>(MoveProtocol.Hook);

        // Both listeners get Around before "second" gets Hook, so a later listener can hear the
        // inner message ahead of the outer one that caused it.
        Assert.Equal(["outer:Hook", "outer:Around", "second:Around", "second:Hook"], Heard);
    }

    [Fact]
    public void Edits_during_nested_sends_leave_each_send_its_own_listeners_and_the_lists_stay_right_after()
    {
        // The lists are edited in place when no send walks them and moved to reused copies when one does,
        // so this mixes both: edits in an outer send, in a send inside it, and plain edits afterwards.
        CustomSignal? first = null;
        var second = Signal("second");
        var third = Signal("third");
        var fourth = Signal("fourth");
        first = code =>
        {
            Heard.Add($"first:{code}");
            if ((MoveProtocol)code != MoveProtocol.Hook)
                return;
            // The outer send still owes Hook to "third" and must deliver it. The list for new
            // sends is now first, second, fourth, which is what the Around send below walks.
            Translator.Remove<MoveProtocol>(third);
            Translator.Add<MoveProtocol>(fourth);
            Translator.Send<MoveProtocol>(MoveProtocol.Around);
        };
        Translator.Add<MoveProtocol>(first);
        // Wraps "second" so that it also removes "first" during the inner send; "fourth" must
        // still get Around after that edit.
        Translator.Add<MoveProtocol>(code =>
        {
            second(code);
            if ((MoveProtocol)code == MoveProtocol.Around)
                Translator.Remove<MoveProtocol>(first);
        });
        Translator.Add<MoveProtocol>(third);

        Translator.Send<MoveProtocol>(MoveProtocol.Hook);
        Translator.Send<MoveProtocol>(MoveProtocol.Grounded);
        // No send is running here, so these are plain edits. The list goes from second, fourth to
        // second, fourth, fifth, third, and then loses fourth.
        Translator.Add<MoveProtocol>(Signal("fifth"));
        Translator.Add<MoveProtocol>(third);
        Translator.Remove<MoveProtocol>(fourth);
        Translator.Send<MoveProtocol>(MoveProtocol.UnHook);

        // The first row is the Hook send with Around nested in it, the second is Grounded after
        // both edits, and the third is UnHook after the plain edits.
        Assert.Equal(
        [
            "first:Hook", "first:Around", "second:Around", "fourth:Around", "second:Hook", "third:Hook",
            "second:Grounded", "fourth:Grounded",
            "second:UnHook", "fifth:UnHook", "third:UnHook",
        ], Heard);
    }

    [Fact]
    public void A_send_ended_by_a_failing_listener_or_by_remove_all_leaves_the_list_usable()
    {
        // Lets one listener throw on the first send and behave on later ones, so the same list is
        // used again after the failure.
        var failing = true;
        Translator.Add<InnerProtocol>(code =>
        {
            if (failing)
                throw new InvalidOperationException("boom");
            Heard.Add($"guard:{code}");
        });
        Translator.Add<InnerProtocol>(code =>
        {
            Heard.Add($"clearing:{code}");
            // Empties the registries in the middle of a send; "last" still hears that message
            // because the send had already begun.
            if ((InnerProtocol)code == InnerProtocol.Add)
                Translator.RemoveAll();
        });
        Translator.Add<InnerProtocol>(Signal("last"));

        // The throwing listener comes first, so no one hears this message and Heard stays empty.
        Assert.Throws<InvalidOperationException>(() => Translator.Send<InnerProtocol>(InnerProtocol.EnemyDie));
        failing = false;
        Translator.Send<InnerProtocol>(InnerProtocol.Add);
        // Nobody is registered at this point, so the message leaves no entry. The listener added
        // next must work as on a fresh list.
        Translator.Send<InnerProtocol>(InnerProtocol.CheckMode);
        Translator.Add<InnerProtocol>(Signal("new"));
        Translator.Send<InnerProtocol>(InnerProtocol.EnemyDie);

        Assert.Equal(["guard:Add", "clearing:Add", "last:Add", "new:EnemyDie"], Heard);
    }

    /// <summary>
    /// Gives the equality test a named instance method, so that two delegates made separately share
    /// one method and one target.
    /// </summary>
    private sealed class Recorder
    {
        public int Count { get; private set; }

        public void OnSignal(object code) => Count++;
    }
}
