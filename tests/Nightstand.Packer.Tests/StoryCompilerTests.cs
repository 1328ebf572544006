/*
 * Pins down how story source is compiled: the stored arguments, the numbering and jumps of nested
 * blocks, the asset list and the reported mistakes. Each test passes a short source through
 * Compile, which uses one small set of names and the file name a.story. The expected numbers
 * therefore come either from Names or from a command's place in the source.
 */
using Nightstand.Packer.Scripts;

namespace Nightstand.Packer.Tests;

public class StoryCompilerTests
{
    /// <summary>
    /// Each speaker covers a different case: Ilya has an icon for chats, You has separate looks and
    /// a name to be filled in, and Cat has only an id.
    /// </summary>
    private static readonly StoryNames Names = new()
    {
        Speakers =
        {
            ["Ilya"] = new() { Id = "1/1", Profile = "icons/ilya" },
            ["You"] = new() { Id = "you", Looks = "3/1", Name = "{name}" },
            ["Cat"] = new() { Id = "97/1" },
        },
        Faces = { ["smile"] = 1 },
        Backgrounds = { ["quay"] = 4 },
        Sounds = { ["horn"] = 201 },
    };

    private static CompiledStory Compile(string source) => StoryCompiler.Compile(source, Names, "a.story");

    /// <summary>
    /// In the first row the speaker gives 1/1, smile gives face 1 and horn gives voice 201; a line
    /// without a face stores -1. Only the first colon after the speaker splits the line, so "Well:"
    /// stays in the text. In a chat Ilya is stored by his icon, and after sns_suspend by his id
    /// again.
    /// </summary>
    [Theory]
    [InlineData("Ilya (smile, voice=horn): Well: \"hello\".", "text", "1/1|1|Ilya|Well: \"hello\".|true|0|201")]
    [InlineData("You: (Oh.)\n+ Two", "text", "you|-1|オナマエ|(Oh.)\u001FTwo|true|0|0")]
    [InlineData("Ilya & Cat: No!", "text_2character", "1/1|97/1|Ilya & Cat|No!||0|0")]
    [InlineData("> (name=\"The log\" position=top): Wind, none.", "message", "The log|Wind, none.|0|1|||0")]
    [InlineData("> (A thought: no more.)", "message", "|(A thought: no more.)|0|0|||0")]
    [InlineData("narration bottom\n> Low.", "message", "|Low.|0|2|||0")]
    [InlineData("bg quay fade=1.5", "bg", "4|0|1.5")]
    [InlineData("direction shake_character position=right wait=false", "direction", "30|false|-1||false|3|2")]
    [InlineData("set_parameter Ptrust +2", "set_parameter", "Ptrust|+2|true")]
    [InlineData("start_sns Chat\nIlya: hi", "text", "icons/ilya|-1|Ilya|hi|true|0|0")]
    [InlineData("start_sns Chat\nsns_suspend\nIlya: hi", "text", "1/1|-1|Ilya|hi|true|0|0")]
    [InlineData("label @looks", "label", "キャラ選択開始")]
    public void A_line_is_stored_with_every_argument_in_the_players_order(string source, string name, string args)
    {
        // Only the last command is compared, so earlier lines in a row can set up a state, such as
        // narration bottom, which turns the position argument from 0 into 2.
        var command = Compile(source).Script.commands[^1];

        // Join writes a null argument as nothing, so an empty place between two bars can be either
        // null or an empty string.
        Assert.Equal((name, args), (command.commandName, string.Join('|', command.args)));
    }

    [Fact]
    public void Nested_conditions_and_choices_each_jump_to_their_own_end()
    {
        var story = Compile("""
            start_sel_text
              if diamonds >= 3
                sel_condition Ptrust 2
                sel_condition diamonds 3
                sel_text a "Dear"
              endif
              sel_text b "Free"
            sel_label a
              start_sel_emotion
                sel_emotion a sad
              sel_label a
                still 2
              end_sel
            sel_label b
              if Fx
              else
              endif
            end_sel
            """);
        var commands = story.Script.commands;

        // Each of the 18 source lines becomes one command, so an id below is also the line's place
        // in the source.
        Assert.Equal(Enumerable.Range(1, 18), commands.Select(command => command.id));
        // An if jumps to its else (15 to 16) or, without one, to its endif (2 to 6). Both outer
        // labels, 8 and 14, lead to the outer end_sel at 18, while the inner label 11 leads to its
        // own at 13.
        Assert.Equal(
            [(2, 6), (8, 18), (11, 13), (14, 18), (15, 16), (16, 17)],
            commands.Where(c => c.jumpId > 0).Select(c => (c.id, c.jumpId)));
        // The 4 is the index that stands for >= when RouteExplorer evaluates a condition.
        Assert.Equal(["I2", "4", "3"], commands[1].args);
        // Options 5 and 7 are the first and second of choice 1, though an endif lies between them;
        // option 10 begins choice 2.
        Assert.Equal(
            [(5, 1, 1), (7, 1, 2), (10, 2, 1)],
            commands.Where(c => c.choiceWordNumber > 0).Select(c => (c.id, c.choiceNumber, c.choiceWordNumber)));
        // The inner end_sel carries number 2 and the outer one number 1 again, so closing a choice
        // must bring back the number of the one around it.
        Assert.Equal((2, 1), (commands[12].choiceNumber, commands[17].choiceNumber));
        // "Dear" takes its price of 3 and its parameter from the two conditions. It counts as
        // giving a still although the still lies in a choice nested inside its branch.
        Assert.Equal([new("Dear", 3, "trust") { GivesStill = true }, new("Free", 0, null)], story.Choices[0]);

        // The outer branch is as near to the inner option as its own is.
        Assert.Equal(commands[9].args[0], commands[10].args[0]);
        // Both choices call their label a in the source, but the stored names must differ: a
        // search for the first matching sel_label would otherwise send the inner option to the
        // outer branch.
        Assert.NotEqual(commands[9].args[0], commands[7].args[0]);
    }

    [Fact]
    public void Assets_are_listed_once_at_their_first_use()
    {
        var story = Compile("""
            bg quay
            Cat (voice=horn): Built in, so only the voice is downloaded.
            You: Look [img id=icons/star]
            bg quay
            start_sns Chat wallpaper=chat/paper
            Ilya: hi
            start_sel_image
              sel_image a "Tea" choice/tea
            sel_label a
            end_sel
            """);

        // The last number is the id of the command that first needs the asset, so the second bg
        // quay adds nothing. You brings in chara3 through the looks 3/1, and Ilya needs only his
        // icon because he speaks in a chat.
        Assert.Equal(
            [
                new(AssetType.AssetBundle, "bg/bg4", 1),
                new(AssetType.AssetBundle, "sound/sound201", 2),
                new(AssetType.AssetBundle, "character/chara3", 3),
                new(AssetType.GeneralImage, "icons/star", 3),
                new(AssetType.GeneralImage, "chat/paper", 5),
                new(AssetType.GeneralImage, "icons/ilya", 6),
                new(AssetType.GeneralImage, "choice/tea", 8),
            ],
            story.Script.AssetList);
    }

    [Theory]
    [InlineData("# note;;dance", 3, "unknown command")]
    [InlineData("Ilyaa: Hello.", 1, "unknown speaker")]
    [InlineData("Ilya (grin): Hello.", 1, "unknown face")]
    [InlineData("bg quay fade=slow", 1, "expected a number")]
    [InlineData("bg quay speed=1", 1, "no argument")]
    [InlineData("wait 1 2", 1, "no use for")]
    [InlineData("wait", 1, "needs its seconds")]
    [InlineData("flag_on GFx", 1, "P or F")]
    [InlineData("> One;+;+ Three", 1, "empty page")]
    [InlineData("jump there;label here", 1, "unknown label")]
    [InlineData("label a;label a", 2, "already a label")]
    [InlineData("wait 1;if Fx;wait 1", 2, "never closed")]
    [InlineData("if Fx;else;else;endif", 3, "already has an else")]
    [InlineData("sel_text a A", 1, "belongs between")]
    [InlineData("start_sel_text;sel_text a A;sel_text b B;sel_label a;end_sel", 3, "unknown label")]
    [InlineData("start_sel_text;sel_text a A;sel_label a;if Fx;end_sel", 5, "still open")]
    [InlineData("start_sel_text;sel_text a A;if Fx;sel_text b B;endif;sel_label a", 6, "must follow the last option")]
    [InlineData("start_sel_text;sel_text a A;sel_condition Px 1;sel_label a", 4, "must follow the last option")]
    [InlineData("start_sel_text;sel_text a A;wait 1;sel_label a", 3, "expected sel_text or sel_label")]
    [InlineData("start_sel_text;sel_time a A", 2, "expected sel_text")]
    [InlineData("start_charasel_hair You;if Fx", 2, "expected sel_chara")]
    [InlineData("start_sel_text all=true;if Fx;sel_text a A", 3, "cannot hide")]
    [InlineData("start_sel_time all=true;sel_time a", 2, "cannot hide")]
    [InlineData("start_sel_image;sel_image a A i;sel_image b B i;sel_image c C i;sel_image d D i;sel_image e E i", 6, "at most 4")]
    [InlineData("start_sel_emotion;sel_emotion a 0;sel_emotion a 1;sel_emotion a 2;sel_emotion a 3;sel_emotion a 4;sel_emotion a 0",
        7, "at most 5")]
    public void A_mistake_is_reported_at_its_line(string lines, int line, string problem)
    {
        var error = Assert.Throws<ContentException>(() => Compile(lines.Replace(';', '\n')));

        Assert.StartsWith($"a.story({line}): error: ", error.Message);
        // Only part of the wording is compared, so a message can be rephrased around these words.
        Assert.Contains(problem, error.Problem);
    }
}
