/*
 * Runs the newcomer's choice from loading to result. Init must come first: it pairs the cards with
 * the server's choices and hides the content, and OnStartStep then loads the pictures behind the
 * loading screen before revealing it all. Each way out goes through Finish, which reports the
 * choice and raises the flag that the opener polls.
 */
using Nightstand.Reader.Common.Loading;
using Nightstand.Reader.Network.Api;
using Choice = Nightstand.Reader.Network.Api.BookGetFirstGenre.FirstGenreList;

namespace Nightstand.Reader.Root.Modal;

/// <summary>Lets a newcomer pick a first story from a few cards, go to the home instead, or bring an account from another device.</summary>
public sealed partial class SelectGenre : UIBase
{
    /// <summary>The cards' pictures are cached under this tag.</summary>
    public const string PictureTag = "SeriesSelect";

    private Label labelTitle = null!;
    private Common.Modal.Button buttonDataTransfer = null!;
    private Common.Modal.Button buttonGoFindOthers = null!;
    private Node goSet = null!;
    private SeriesViewController[] series = [];
    private Choice[] response = [];

    /// <summary>Gets the chosen card, or null for the home.</summary>
    public Action<Choice?>? OnSelectGenre { get; set; }

    public bool IsFinished { get; set; }

    public void Init(BookGetFirstGenre.ResponseData reply)
    {
        labelTitle.Text = reply.first_genre.title;
        response = reply.first_genre.list;
        // Zip stops at the shorter side: two choices fill two cards, and six fill only the four
        // there are.
        foreach (var (card, choice) in series.Zip(response))
        {
            card.Init(choice);
            card.OnRead = Finish;
        }
        buttonGoFindOthers.SetButtonListener(() => Finish(null));
        // Opens on top and does not finish this dialog.
        buttonDataTransfer.SetButtonListener(() => Instantiate(DataTransfer.Template, Node).Init());
        goSet.IsActive = false;
    }

    protected override Step OnStartStep()
    {
        var bar = Loading.Progress;
        // With 30 left and three choices, each picture adds 10. A choice without an image adds
        // nothing, and Complete makes up the difference. Max avoids dividing by zero on an empty
        // list.
        var share = (Progress.Full - bar?.Current ?? 0) / Math.Max(1, response.Length);
        foreach (var (card, choice) in series.Zip(response).Where(pair => pair.Second.image != ""))
        {
            yield return card.LoadPicture(choice.image, PictureTag);
            bar?.AddCurrent(share);
        }
        if (bar is not null)
            yield return bar.Complete();
        Loading.Off();
        goSet.IsActive = true;
        PlayTweens(AllTweens, TweenType.In);
    }

    private void Finish(Choice? choice)
    {
        // The choice is handed over before IsFinished is set, since the opener reads it once it
        // sees the flag. Dropping the listeners keeps a second press from reporting again.
        OnSelectGenre?.Invoke(choice);
        buttonDataTransfer.SetButtonListener(null);
        buttonGoFindOthers.SetButtonListener(null);
        Array.ForEach(series, card => card.OnRead = null);
        IsFinished = true;
    }
}
