/*
 * Plays scripts with a chat in them and checks how posts arrive, how photos and choices hold or
 * move them, and how the chat returns when a chapter is resumed. Each script begins with Room and
 * adds its own posts and end_sns. The checks go through Posts, which reads the items on screen
 * from top to bottom.
 */
using Nightstand.Reader.Adv.Sns;

namespace Nightstand.Reader.Tests.Story.Choices;

public class ChatTests
{
    private const string Room = "start_sns \"Ilya (ferry)\" me=You wallpaper=chat/wallpaper\n";

    /// <summary>
    /// Y grows upwards, so sorting by falling Y puts the oldest post at index 0 and the newest
    /// last. Single requires exactly one chat on screen.
    /// </summary>
    private static List<Item> Posts =>
        [.. World.FindAll<ViewController>().Single().Node.Find("Posts")!.GetAllInChildren<Item>().OrderBy(post => -post.Node.Y)];

    [AppFact]
    public void A_patient_reader_sees_the_other_side_write_and_sends_with_a_tap()
    {
        using var app = Reading.Play(Room + "Ilya: first\nIlya: second\nYou (read=false): mine\nIlya: third\nend_sns\n> Outside.");

        // Five seconds are not enough for the second post to arrive by itself: its typing sign
        // shows until the tap below.
        app.WaitFor("first").Run(5);
        Assert.True(Shows(Posts[1], "Typing"));
        Assert.False(app.Sees("second"));

        app.TapStory().WaitFor("second").WaitFor("Tap to send").Run(5);
        // Two posts in a row from one sender show the icon on the first only.
        Assert.Equal([true, false], Posts.Select(post => Shows(post, "Icon")));

        app.TapStory().WaitFor("mine");
        // The post is marked read=false, so it starts unread and turns read by itself within the
        // next three seconds.
        Assert.False(Posts[2].IsReaded);
        app.Run(3);
        Assert.True(Posts[2].IsReaded);
        app.TapUntil("Outside.");
    }

    [AppFact]
    public void A_photo_opens_full_screen_and_holds_the_chat_meanwhile()
    {
        using var app = Reading.Play(Room + "sns_image Ilya image=chat/photo_cat\nIlya: a cat\nend_sns");

        // Six seconds with the photo open must bring no new post; after it closes, four are enough
        // for the next.
        app.WaitUntil(() => app.CanTap("Photo")).Tap("Photo").Run(6);
        Assert.Single(Posts);

        app.Tap("ImageViewer").Run(4);
        Assert.Equal(2, Posts.Count);
    }

    [AppFact]
    public void The_chat_steps_aside_for_the_stage_and_makes_room_for_a_choice()
    {
        // Twelve lines fill the chat far enough down for the options to need its room.
        var filler = string.Concat(Enumerable.Range(1, 12).Select(number => $"Ilya: line {number}\n"));
        using var app = Reading.Play(Room + filler + """
            sns_suspend
            > On stage.
            sns_resume
            Ilya: well?
            start_sel_text
              sel_text a "Yes"
              sel_text a "No"
              sel_text a "Perhaps"
            sel_label a
            end_sel
            Ilya: good
            end_sns
            """);

        app.TapUntil("On stage.").Run(1);
        Assert.False(app.Sees("line 12"));

        app.TapUntil("well?").WaitUntil(() => app.CanTap("Yes")).Run(2);
        // This is the upper edge of the highest option: its centre plus half a button. A post's Y
        // is its top, so Y minus Height is its bottom, which must not lie below that edge.
        var firstOption = World.FindAll<Adv.Select.Text.SelectItem>().Max(slot => slot.Node.GlobalPosition.Y) + Theme.ButtonHeight / 2;
        Assert.True(Posts[^1].Node.GlobalPosition.Y - Posts[^1].Height >= firstOption);
        app.Choose("Yes").TapUntil("good");
    }

    [AppFact]
    public void A_resumed_chat_has_its_last_screenful_back_in_order()
    {
        var lines = string.Concat(Enumerable.Range(1, 30).Select(number => $"{(number % 3 == 0 ? "You" : "Ilya")}: line {number}.\n"));
        using var app = Reading.Play(Room + lines + "You: one page\n+ another page\nIlya: the end\nend_sns");
        app.TapUntil("the end").Menu("Home");
        app.WaitUntilLeft();
        Common.Loading.Manager.AdvEndOff();
        app.ResumeChapter(Reading.First).WaitFor("the end").Run(2);

        var texts = Posts.ConvertAll(post => post.Node.GetInChildren<Label>()!.Text);
        Assert.Equal(["line 29.", "line 30.", "one page", "another page", "the end"], texts.TakeLast(5));
        // Of the 33 posts written, only about a screenful is rebuilt. The line beginning with a
        // plus counts as a post of its own.
        Assert.InRange(texts.Count, 10, 16);
        Assert.Equal(texts.Count - 1, Reading.Player.chapterDataManager.SnsData.datas.Single().Logs.Count);
        Assert.All(Posts.Where(post => post.Pos == Adv.Character.DisplayPos.Right), post => Assert.True(post.IsReaded));
    }

    private static bool Shows(Item post, string part) => post.Node.Find(part)!.IsActive;
}
