/*
 * These tests cover the listeners that return a value, which Translator asks through SendAnswers
 * for all the answers or SendOneAnswer for the first one. Each test registers its listeners, sends
 * one code with data and compares the returned objects. BusFixture empties the registries around
 * each test, so the order within a test is the only order that matters.
 */
using Sources;

namespace Skyhook.Game.Tests.Messaging;

public sealed class TranslatorAnswerTests : BusFixture
{
    [Fact]
    public void No_answer_listeners_give_an_empty_array_and_no_one_answer()
    {
        // The caller gets an empty array and not null, so it can loop over the result without a
        // check.
        Assert.Empty(Translator.SendAnswers<DataProtocol>(DataProtocol.SetScore, 1));
        Assert.Null(Translator.SendOneAnswer<DataProtocol, string>(DataProtocol.SetScore, 1));
    }

    [Fact]
    public void Answers_come_one_per_listener_in_order()
    {
        // The cast picks the answer overload of Add, since a lambda with two parameters could also
        // be meant as a plain event listener.
        Translator.Add<InnerProtocol>((CustomAnswerEvent)((code, data) => $"{code}+{data}"));
        Translator.Add<InnerProtocol>((CustomAnswerEvent)((_, _) => null));
        Translator.Add<InnerProtocol>((CustomAnswerEvent)((_, data) => (int)data * 2));

        var answers = Translator.SendAnswers<InnerProtocol>(InnerProtocol.Add, 21);

        // The null keeps its place, so answers line up with listeners by position; the third is 21
        // * 2 = 42.
        Assert.Equal(["Add+21", null, 42], answers);
        Assert.Equal("Add+21", Translator.SendOneAnswer<InnerProtocol, string>(InnerProtocol.Add, 21));
    }

    [Fact]
    public void A_null_first_answer_is_absent_and_a_wrong_type_is_an_invalid_cast()
    {
        CustomAnswerEvent none = (_, _) => null;
        Translator.Add<InnerProtocol>(none);
        Assert.Null(Translator.SendOneAnswer<InnerProtocol, string>(InnerProtocol.Add, 0));

        // The null listener must go first, or its answer would still be the first one and the cast
        // would not be tried.
        Translator.Remove<InnerProtocol>(none);
        Translator.Add<InnerProtocol>((CustomAnswerEvent)((_, _) => 5));
        Assert.Throws<InvalidCastException>(() => Translator.SendOneAnswer<InnerProtocol, string>(InnerProtocol.Add, 0));
    }

    [Fact]
    public void Removing_an_answer_listener_takes_its_first_occurrence()
    {
        CustomAnswerEvent a = (_, _) => "a";
        Translator.Add<InnerProtocol>(a);
        Translator.Add<InnerProtocol>((CustomAnswerEvent)((_, _) => "b"));
        Translator.Add<InnerProtocol>(a);

        // From a, b, a the leading a goes, leaving b, a. Event listeners lose their last
        // occurrence instead.
        Translator.Remove<InnerProtocol>(a);

        Assert.Equal(["b", "a"], Translator.SendAnswers<InnerProtocol>(InnerProtocol.Add, 0));
    }
}
