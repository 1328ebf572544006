namespace Nightstand.Reader.Adv.Sns;

partial class ViewController
{
    /// <summary>The restored posts by which everything of the reader's up to them had been read.</summary>
    private readonly HashSet<Item> restoredAsRead = [];

    private Data.Chapter.Sns.Data? room;
    private ScriptData? script;
    private bool bRestore;

    /// <summary>Gives the view what it needs to rebuild the room's earlier posts when it opens.</summary>
    public void SetLog(Data.Chapter.Sns.Data chatRoom, ScriptData script) => (room, this.script) = (chatRoom, script);

    /// <summary>Runs the room's commands again, newest first, until the column is full. Older ones are forgotten.</summary>
    private Step RestoreLog()
    {
        if (room == null || script == null)
            yield break;
        var (wasVisible, wasSuspended, restingY) = (room.IsVisible, room.IsSuspend, scrollView.Node.Y);
        (room.IsVisible, room.IsSuspend, bRestore) = (true, false, true);

        List<int> kept = [];
        List<Item> inOrder = [];
        foreach (var id in room.Logs.AsEnumerable().Reverse().ToList().TakeWhile(_ => scrollView.Node.Y == restingY))
        {
            if (script.SearchById(id) >= script.Progress || script.GetById(id) is not { } command
                || CommandList.CreateInstance(command.commandName) is not { } post)
                continue;
            post.Init(main!); // Only a story's chat has a log to replay.
            post.SetCommand(command);
            yield return post.Exec();
            kept.Insert(0, id);

            // A line of several pages has made several posts, and those are in order already.
            inOrder.InsertRange(0, items.Skip(inOrder.Count).ToList());
        }

        (room.IsVisible, room.IsSuspend, room.Logs) = (wasVisible, wasSuspended, kept);
        LayOutAgain(inOrder);
        bRestore = false;
    }

    private void LayOutAgain(List<Item> inOrder)
    {
        items.Clear();
        foreach (var item in inOrder)
        {
            item.SetIconActive(!item.Follows(items.LastOrDefault()));
            item.Node.Y = ColumnBottom;
            items.Add(item);
            if (restoredAsRead.Remove(item))
                SetReadedAll();
        }
        ScrollToEnd();
    }
}
