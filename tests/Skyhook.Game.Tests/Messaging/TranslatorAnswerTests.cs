using Sources;

namespace Skyhook.Game.Tests.Messaging;

[Collection("Game")]
public sealed class TranslatorAnswerTests : BusFixture
{
    [Fact]
    public void NoAnswerListenersGiveAnEmptyArrayAndNoOneAnswer()
    {
        Assert.Empty(Translator.SendAnswers<DataProtocol>(DataProtocol.SetScore, 1));
        Assert.Null(Translator.SendOneAnswer<DataProtocol, string>(DataProtocol.SetScore, 1));
    }

    [Fact]
    public void AnswersComeOnePerListenerInOrder()
    {
        Translator.Add<InnerProtocol>((CustomAnswerEvent)((code, data) => $"{code}+{data}"));
        Translator.Add<InnerProtocol>((CustomAnswerEvent)((_, _) => null));
        Translator.Add<InnerProtocol>((CustomAnswerEvent)((_, data) => (int)data * 2));

        var answers = Translator.SendAnswers<InnerProtocol>(InnerProtocol.Add, 21);

        Assert.Equal(["Add+21", null, 42], answers);
        Assert.Equal("Add+21", Translator.SendOneAnswer<InnerProtocol, string>(InnerProtocol.Add, 21));
    }

    [Fact]
    public void ANullFirstAnswerIsAbsentAndAWrongTypeIsAnInvalidCast()
    {
        CustomAnswerEvent none = (_, _) => null;
        Translator.Add<InnerProtocol>(none);
        Assert.Null(Translator.SendOneAnswer<InnerProtocol, string>(InnerProtocol.Add, 0));

        Translator.Remove<InnerProtocol>(none);
        Translator.Add<InnerProtocol>((CustomAnswerEvent)((_, _) => 5));
        Assert.Throws<InvalidCastException>(() => Translator.SendOneAnswer<InnerProtocol, string>(InnerProtocol.Add, 0));
    }

    [Fact]
    public void RemovingAnAnswerListenerTakesItsFirstOccurrence()
    {
        CustomAnswerEvent a = (_, _) => "a";
        Translator.Add<InnerProtocol>(a);
        Translator.Add<InnerProtocol>((CustomAnswerEvent)((_, _) => "b"));
        Translator.Add<InnerProtocol>(a);

        Translator.Remove<InnerProtocol>(a);

        Assert.Equal(["b", "a"], Translator.SendAnswers<InnerProtocol>(InnerProtocol.Add, 0));
    }
}
