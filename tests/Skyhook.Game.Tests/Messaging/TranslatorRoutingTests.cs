/*
 * These tests check which listeners a message reaches and what they receive. Translator keeps
 * listeners apart by protocol enum and by kind, and a send picks the kind by whether it carries
 * data. The remaining tests cover the boxed codes and data passed to listeners, an exception
 * thrown by a listener, and RemoveAll. Heard, from BusFixture, records deliveries in order.
 */
using Sources;

namespace Skyhook.Game.Tests.Messaging;

public sealed class TranslatorRoutingTests : BusFixture
{
    [Fact]
    public void Data_reaches_event_listeners_and_no_data_reaches_signal_listeners()
    {
        Translator.Add<DataProtocol>(Event("event"));
        Translator.Add<DataProtocol>(Signal("signal"));

        // False is still data, so this goes to the event listener; what counts is that a value is
        // present, not what it is.
        Translator.Send<DataProtocol>(DataProtocol.TapToShoot, false);
        Translator.Send<DataProtocol>(DataProtocol.SetWaitTime);

        Assert.Equal(["event:TapToShoot=False", "signal:SetWaitTime"], Heard);
    }

    [Fact]
    public void Object_form_routes_by_presence_of_data()
    {
        Translator.Add<ScreenMessageProtocol>(Event("event"));
        Translator.Add<ScreenMessageProtocol>(Signal("signal"));

        // Null data counts as no data, so the signal listener gets it and the event listener does
        // not.
        Translator.Send<ScreenMessageProtocol>(ScreenMessageProtocol.Hook, null);
        // The cast to object selects the overload that takes an untyped code, which must route in
        // the same way.
        Translator.Send<ScreenMessageProtocol>((object)ScreenMessageProtocol.Bonus, 7);

        Assert.Equal(["signal:Hook", "event:Bonus=7"], Heard);
    }

    [Fact]
    public void Signal_under_a_protocol_with_only_event_listeners_reaches_nobody_and_the_reverse()
    {
        Translator.Add<MoveProtocol>(Event("move-event"));
        Translator.Add<DataProtocol>(Signal("data-signal"));

        // Neither send finds a listener of its kind, and a send does not fall back to the other
        // kind or fail.
        Translator.Send<MoveProtocol>(MoveProtocol.Hook);
        Translator.Send<DataProtocol>(DataProtocol.SetScore, 1);

        Assert.Empty(Heard);
    }

    [Fact]
    public void Protocols_never_share_listeners()
    {
        Translator.Add<MoveProtocol>(Signal("move"));
        Translator.Add<InnerProtocol>(Signal("inner"));

        Translator.Send<InnerProtocol>(InnerProtocol.EnemyDie);
        Translator.Send<MoveProtocol>(MoveProtocol.Grounded);

        Assert.Equal(["inner:EnemyDie", "move:Grounded"], Heard);
    }

    [Fact]
    public void Listeners_read_the_code_back_as_their_enum_and_its_value()
    {
        var codes = new List<(MoveProtocol Code, int Value)>();
        // The code arrives as a boxed enum, which can be unboxed both to the enum and to its
        // underlying int. A code boxed as a bare number of another type would fail here.
        Translator.Add<MoveProtocol>(code => codes.Add(((MoveProtocol)code, (int)code)));

        Translator.Send<MoveProtocol>(MoveProtocol.MiddleRoof);

        Assert.Equal([(MoveProtocol.MiddleRoof, 8)], codes);
    }

    [Fact]
    public void Shared_boxes_carry_their_values()
    {
        // Same demands one shared object per code, so repeated sends need not box it again; Equal
        // in the lines below asks only for the right value.
        Assert.Same(ProtocolCode<MoveProtocol>.Box(MoveProtocol.Hook), ProtocolCode<MoveProtocol>.Box(MoveProtocol.Hook));
        Assert.Equal(MoveProtocol.Hook, ProtocolCode<MoveProtocol>.Box(MoveProtocol.Hook));
        Assert.Equal((MoveProtocol)42, ProtocolCode<MoveProtocol>.Box((MoveProtocol)42));
        Assert.Same(MessageData.Of(100), MessageData.Of(100));
        Assert.Same(MessageData.Of(false), MessageData.Of(false));
        // For 5000 and -129 only the value is checked, not that two calls return the same object,
        // so callers should compare data by value.
        Assert.Equal(5000, MessageData.Of(5000));
        Assert.Equal(-129, MessageData.Of(-129));
    }

    [Fact]
    public void A_failing_listener_ends_the_send_and_reaches_the_sender()
    {
        Translator.Add<InnerProtocol>(Signal("first"));
        // Placed between two listeners to show both sides: "first" has already heard the message,
        // and "after" never does.
        Translator.Add<InnerProtocol>(_ => throw new InvalidOperationException("boom"));
        Translator.Add<InnerProtocol>(Signal("after"));

        // The exception type and message arrive unchanged, so the sender has to be ready for
        // whatever a listener throws.
        var failure = Assert.Throws<InvalidOperationException>(() => Translator.Send<InnerProtocol>(InnerProtocol.OneShootLeft));

        Assert.Equal("boom", failure.Message);
        Assert.Equal(["first:OneShootLeft"], Heard);
    }

    [Fact]
    public void After_remove_all_nothing_is_reached_until_listeners_are_added_again()
    {
        var signal = Signal("signal");
        Translator.Add<MoveProtocol>(signal);
        Translator.Add<DataProtocol>(Event("event"));
        // With this there is one listener of each kind, signal, event and answer, so RemoveAll is
        // tested on all three.
        Translator.Add<DataProtocol>((CustomAnswerEvent)((_, _) => "answer"));

        Translator.RemoveAll();
        Translator.Send<MoveProtocol>(MoveProtocol.Hook);
        Translator.Send<DataProtocol>(DataProtocol.SetScore, 1);
        var answers = Translator.SendAnswers<DataProtocol>(DataProtocol.SetScore, 1);
        // The same delegate can be registered again after the clearing, and it hears only the
        // message sent from then on.
        Translator.Add<MoveProtocol>(signal);
        Translator.Send<MoveProtocol>(MoveProtocol.UnHook);

        Assert.Empty(answers);
        Assert.Equal(["signal:UnHook"], Heard);
    }
}
