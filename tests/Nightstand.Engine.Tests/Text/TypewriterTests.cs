/*
 * Checks the timed reveal of a label's text by ticking the world by hand and reading how far the
 * typewriter has come. Type puts the typewriter on the label's own node, so the tests can get back
 * to the label through it. At 10 characters per second one delay is 0.1 s.
 */
namespace Nightstand.Engine.Tests.Text;

public sealed class TypewriterTests : TextTest
{
    [Fact]
    public void Words_appear_whole_and_the_delay_comes_between_them()
    {
        var typewriter = Type("hello world");
        World.Tick(0.06f);
        World.Tick(0.06f);
        // Only 0.06 s have passed since the first tick, less than one delay, so the second word
        // waits. The third tick makes it 0.12 s and the reveal ends.
        Assert.Equal("hello ".Length, typewriter.CurrentOffset);

        World.Tick(0.06f);
        Assert.False(typewriter.IsActive);
    }

    [Fact]
    public void Hurrying_goes_to_one_tap_mark_at_a_time()
    {
        var typewriter = Type("a b c[tap]\nd e[tap]\nf g h");
        typewriter.FinishOrTapWait();
        // Two seconds would be ample for the remaining text, so standing still here shows that the
        // mark holds the reveal.
        World.Tick(1);
        World.Tick(1);
        Assert.True(typewriter.IsTapWait);
        Assert.Equal("a b c[tap]\n".Length, typewriter.CurrentOffset);

        // Stands for the reader's tap; the next call then hurries to the second mark.
        typewriter.IsTapWait = false;
        typewriter.FinishOrTapWait();
        World.Tick(0.01f);
        Assert.Equal("a b c[tap]\nd e[tap]\n".Length, typewriter.CurrentOffset);

        // No mark follows, so this call ends the reveal at once, without a tick.
        typewriter.FinishOrTapWait();
        Assert.False(typewriter.IsActive);
        Assert.Null(typewriter.Node.Get<Label>()!.Revealed);
    }

    [Fact]
    public void A_tap_mark_inside_a_name_does_not_stop_the_reveal()
    {
        var typewriter = Type("[tap] is here");
        // The range covers the five characters of the mark, which makes them plain text.
        typewriter.Node.Get<Label>()!.IgnoreEncodings = [new TextRange(0, 5)];
        World.Tick(1);

        Assert.False(typewriter.IsTapWait);
    }

    [Fact]
    public void Destroying_the_label_halfway_ends_the_reveal_for_whoever_waits_on_it()
    {
        var typewriter = Type("hello world");
        var isFinished = false;
        typewriter.Finished += () => isFinished = true;
        typewriter.Node.Destroy();
        World.Tick(0.01f);

        Assert.True(isFinished);
    }

    private static Typewriter Type(string text) => Show(text).Node.Add(new Typewriter { CharsPerSecond = 10 });
}
