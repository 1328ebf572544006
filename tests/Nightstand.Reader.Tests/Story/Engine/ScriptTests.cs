/*
 * Checks four pieces of the story engine that need no running app: the lookup of commands by name,
 * jumps to labels, the reading of a command's arguments, and the variants in a line of text. Each
 * test hands in a small string and compares the whole result, so a row of InlineData is a complete
 * worked case. ArgumentReader, at the end, exposes the inherited argument helpers to the third
 * test.
 */
using Nightstand.Packer.Scripts;
using Nightstand.Reader.Adv;
using Nightstand.Reader.Adv.Commands;
using Text = Nightstand.Reader.Adv.Commands.Text;

namespace Nightstand.Reader.Tests.Story;

public sealed class ScriptTests
{
    [Fact]
    public void The_player_knows_exactly_the_commands_that_the_script_builder_writes()
    {
        // GetValue(null) works because the command names are static fields; an instance field
        // added to CommandList would make this throw.
        var known = typeof(CommandList).GetFields().Select(field => (string)field.GetValue(null)!).ToList();

        Assert.Equal(CommandTable.Names.Order(), known.Order());
        Assert.All(known, name => Assert.Equal(name.Replace("_", ""), CommandList.CreateInstance(name)!.GetType().Name, ignoreCase: true));
        // The lookup goes by command name, so a class name such as "Text" or "Base" must find
        // nothing.
        Assert.All<string?>(["Text", "", null, "set_chara_anchor", "Base"], name => Assert.Null(CommandList.CreateInstance(name)));
    }

    /// <summary>
    /// C marks where the player stands. In "x..C..x" both labels are three steps from index 3 and
    /// the later, 6, wins; in "y.C.y" no x exists and Progress stays at 2.
    /// </summary>
    [Theory]
    [InlineData("x..C..x", 6)]
    [InlineData("..x.C..x", 2)]
    [InlineData("x...C", 0)]
    [InlineData("y.C.y", 2)]
    public void A_jump_takes_the_nearest_label_and_the_later_one_on_a_tie(string layout, int expected)
    {
        var script = new ScriptData
        {
            commands = [.. layout.Select(mark => new Command { commandName = "label", args = mark == '.' ? [] : [$"{mark}"] })],
            Progress = layout.IndexOf('C'),
        };

        script.JumpByLabel("x", "label", 0);

        Assert.Equal(expected, script.Progress);
    }

    /// <summary>
    /// An argument that is empty, malformed or too large for its type gives the default and still
    /// uses up its place. "1.5" is no int, so 7 comes back, and the next read starts at "1". An
    /// empty last argument stays empty, while a missing one becomes "default".
    /// </summary>
    [Theory]
    [InlineData("12| TRUE |1,000.5e1|FF8000zz|next", "12 True 10005 FF8000 next")]
    [InlineData("1.5|1|NaN|GG0000|", "7 False 2 FFFFFF ")]
    [InlineData("99999999999||abc|F00", "7 False 2 FFFFFF default")]
    [InlineData(" -3 ", "-3 False 2 FFFFFF default")]
    public void A_bad_argument_takes_its_default_without_shifting_the_next(string args, string expected)
    {
        var reader = new ArgumentReader();

        reader.SetCommand(new Command { args = args.Split('|') });

        Assert.Equal(expected, reader.Read);
    }

    /// <summary>
    /// Where two options carry the same tag the later wins, so a and b under 12/1 give "b", and an
    /// option without a tag is passed over. An empty tag leaves the text as it was.
    /// </summary>
    [Theory]
    [InlineData("Nice <(12/1)hat%(12/2)scarf>, <b>!", "12/2", "Nice scarf, <b>!")]
    [InlineData("<(12/1)a%(12/1)b%junk> <(12/1)a%(12/1)b%junk>", "12/1", "b b")]
    [InlineData("<(12/1)hat%(12/2)scarf>", "", "<(12/1)hat%(12/2)scarf>")]
    public void A_variant_is_picked_by_the_speakers_look(string text, string tag, string expected) =>
        Assert.Equal(expected, Text.ReplaceTag(text, tag));

    private sealed class ArgumentReader : Base
    {
        public string Read { get; private set; } = "";

        /// <summary>
        /// The reads run left to right and each moves on by one argument, so their order here must
        /// match the order in the test rows. The mask drops the alpha byte from the colour.
        /// </summary>
        public override void SetCommand(Command command) => Read = string.Join(
            ' ',
            ArgNextInt(command, 7),
            ArgNextBool(command),
            ArgNextFloat(command, 2),
            $"{(uint)ArgNextColor(command, Color.White).ToSkia() & 0xFFFFFF:X6}",
            ArgNext(command, "default"));
    }
}
