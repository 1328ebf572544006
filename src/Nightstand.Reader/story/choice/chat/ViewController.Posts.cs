/*
 * Takes each post through the same stages: create the item, wait for its turn, fill it, append it
 * to the column, open it, then wait one Beat. The waits share bClick, which the touch listeners
 * raise, and bNextIndicator, which carries the outcome of one wait into the next post, so posts
 * must be added one after another. RestoreLog sends old posts down the same path with bRestore
 * set, which drops the waits, sounds and typing dots.
 */
using Nightstand.Reader.Adv.Character;

namespace Nightstand.Reader.Adv.Sns;

// No post shows a name: the icon says who speaks.
partial class ViewController
{
    /// <summary>Seconds that a post stands alone, and that the reader's message stays unread.</summary>
    private const float Beat = 1;

    private bool bClick;

    /// <summary>The last wait ran out by itself. A reader who taps ahead is spared the pauses and the typing dots.</summary>
    private bool bNextIndicator;

    private bool IsHurried => bRestore || Main.IsSkipToSel;
    /// <summary>
    /// A chat without a story has no pause to respect, so a null main counts as running.
    /// </summary>
    private bool IsListening => IsVisible && !isSelect() && !imgView.IsVisible && main?.IsPause != true;

    public Step AddText(string profileId, string name, string text, bool bReaded) =>
        AddMessage(SideOf(profileId), profileId, text, bReaded);

    public Step AddDirection(string text) => AddMessage(DisplayPos.Togaki, "", text, bReaded: false);

    public Step AddImage(string profileId, string name, string generalImageId, ImageType type, bool bReaded)
    {
        var item = CreateItem(SideOf(profileId), profileId);
        yield return WaitClickBeforeVisible(item, bReaded);
        yield return item.LoadImage(type, generalImageId);
        item.SetImage(type);
        item.OnClickImage = OnClickImage;

        // Has to be asked before Arrive, which appends the item and would make it its own
        // predecessor.
        var bSamePrev = item.Follows(items.LastOrDefault());
        yield return Arrive(item);
        item.OpenImage(type, bSamePrev);
        PlaySound();
        // The column can only be measured now, since OpenImage has just reserved the picture's
        // height.
        ScrollToEnd();
        yield return WaitClick(Beat);
    }

    /// <param name="waitTime">Negative for no limit.</param>
    public Step WaitClick(float waitTime)
    {
        bClick = bNextIndicator = false;
        for (var elapsed = 0f; !IsHurried && !bNextIndicator;)
        {
            yield return null;
            // Drops a tap made while a choice, a photo or a pause was in front, so that it does
            // not count later.
            bClick &= IsListening;
            if (bClick)
                break;
            if (!IsListening)
                continue;
            // Time counts only while the chat is listening, so opening a photo halfway through a
            // Beat leaves the other half to wait.
            elapsed += Clock.DeltaTime;
            bNextIndicator = IsAutoDue(elapsed) || (waitTime >= 0 && elapsed >= waitTime);
            if (waitTime < 0 && elapsed > Main.TapRequestTime)
                main?.EnableTapRequest();
        }
        main?.DisableTapRequest();
    }

    /// <summary>Marks the reader's messages as read, back to the last one that already is.</summary>
    public void SetReadedAll()
    {
        foreach (var item in Enumerable.Reverse(items).Where(item => item.Pos == DisplayPos.Right).TakeWhile(item => !item.IsReaded))
            item.SetReaded();
    }

    private DisplayPos SideOf(string profileId) => profileId == RightProfileId ? DisplayPos.Right : DisplayPos.Left;

    private bool IsAutoDue(float elapsed) => main?.IsAuto == true && elapsed > Main.AutoWaitTime;

    private Step AddMessage(DisplayPos side, string profileId, string text, bool bReaded)
    {
        List<TextRange> names = [];
        // Turns a written backslash and n into a line break, with or without a story. The list
        // goes on to the label as the ranges whose encodings it ignores, and stays empty without a
        // story.
        text = main?.ReplaceNameAll(text.Replace(@"\n", "\n"), names) ?? text.Replace(@"\n", "\n");
        var item = CreateItem(side, profileId);
        yield return WaitClickBeforeVisible(item, bReaded);
        yield return item.SetMessage(text, names);

        var (bSamePrev, isNarration) = (item.Follows(items.LastOrDefault()), side == DisplayPos.Togaki);
        yield return Arrive(item);
        // Forgets the tap that brought the post here, which would otherwise hurry its typing.
        bClick = false;
        yield return item.OpenWindow(ScrollToEnd, bSamePrev, bRestore, isNarration ? null : () => bClick);
        // A bubble plays its sound as it unfolds, but narration does not unfold and needs it here.
        if (isNarration)
            PlaySound();
        yield return WaitClick(Beat);
    }

    /// <summary>Outside the column until it is filled, so that it takes no room there.</summary>
    private Item CreateItem(DisplayPos side, string profileId)
    {
        var item = Instantiate(side == DisplayPos.Togaki ? Item.NarrationTemplate : Item.Template, goSet);
        item.Init(side, main);
        if (side != DisplayPos.Togaki)
            item.LoadIcon(profileId);
        return item;
    }

    private Step WaitClickBeforeVisible(Item item, bool bReaded)
    {
        if (bRestore)
        {
            // Only noted for now: replay runs newest first, so LayOutAgain sets the read marks
            // once the posts are in order.
            if (bReaded || item.Pos == DisplayPos.Left)
                restoredAsRead.Add(item);
        }
        else if (item.Pos == DisplayPos.Left)
        {
            // An answer from the other side means that the reader's messages have been read.
            SetReadedAll();
            // After an untouched Beat this waits a second one. If that runs out as well, Arrive
            // shows the typing dots; a tap clears bNextIndicator and skips them.
            if (bNextIndicator)
                yield return WaitClick(Beat);
        }
        else
        {
            yield return WaitUntilSent(item);
            if (!bReaded)
                yield break;
            // Covers the earlier messages only, as this item is not in the column yet. Its own
            // mark follows a Beat later, in a step that does not hold up the post.
            SetReadedAll();
            StartStep(MarkReadSoon(item));
        }
    }

    private Step WaitUntilSent(Item item)
    {
        // A tap that cut the last wait short already counts as sending, so no second one is asked
        // for.
        if (!bNextIndicator)
            yield break;
        // Narration waits for a tap here as well, but without lighting the composer.
        goReadyToSend.IsActive = item.Pos == DisplayPos.Right;
        yield return WaitClick(Main.NoTimeLimit);
        goReadyToSend.IsActive = false;
    }

    private static Step MarkReadSoon(Item item)
    {
        yield return Pace.Hold(Beat);
        item.SetReaded();
    }

    private Step Arrive(Item item)
    {
        Append(item);
        // The first post in the room never shows the dots, nor does one that the reader has tapped
        // ahead to.
        if (item.Pos == DisplayPos.Left && items.Count > 1 && bNextIndicator && !bRestore)
            yield return SetInputting(item);
        main?.SetCache();
    }

    private Step SetInputting(Item item)
    {
        item.SetInputting();
        bClick = false;
        // Without auto mode or skipping, the dots stay until the reader taps.
        for (var elapsed = 0f; !bClick && !Main.IsSkipToSel && !IsAutoDue(elapsed); elapsed += IsListening ? Clock.DeltaTime : 0)
            yield return null;
        item.SetVisibleInputting(false);
    }

    private void PlaySound()
    {
        if (!IsHurried)
            Sound.Manager.PlaySE(Item.PostSE);
    }
}
