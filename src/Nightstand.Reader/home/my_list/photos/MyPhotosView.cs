/*
 * Shows a short row of won photos with a button that leads to the whole album. Init sets the empty
 * state and fills the row; SetItem can be called again alone to refresh the tiles, but leaves the
 * empty state as it was.
 */
using Nightstand.Reader.Home.Album;
using QuestStill = Nightstand.Reader.Network.Api.InfoGetHomeData.QuestStill;

namespace Nightstand.Reader.Home_Anime.MyList;

/// <summary>The first three photos that the reader has won by quests.</summary>
public sealed class MyPhotosView : Shelf
{
    private static readonly Vector2 SlotSize = new(SlotWidth, 296);
    private static readonly Template<StillButton> TileTemplate = StillButton.TemplateOf(SlotSize);

    public static readonly Template<MyPhotosView> Template = new("MyPhotos", self =>
    {
        var root = self.Layout("MYLIST_TITLE_MYPHOTOS", "MYLIST_ALBUM", "MYLIST_PHOTOS_EMPTY", SlotSize.Y);
        // OnSelectAlbum is read at the tap, so it may be set after the view is built.
        self.moreButton.SetButtonListener(() => self.OnSelectAlbum?.Invoke());
        return root;
    });

    private readonly List<StillButton> items = [];

    public Action? OnSelectAlbum { get; set; }

    public void Init(IReadOnlyList<QuestStill> stills, StillButton.OnClick onClick)
    {
        SetEmpty(stills.Count == 0);
        SetItem(stills, onClick);
    }

    public void SetItem(IReadOnlyList<QuestStill> stills, StillButton.OnClick onClick)
    {
        items.DiscardAll();
        for (var slot = 0; slot < Slots; slot++)
        {
            items.Add(Instantiate(TileTemplate, grid));
            // Slots past the end of the list get a tile with null: with one still, slot 0 shows it
            // and the others stay empty.
            items[slot].Init(stills.ElementAtOrDefault(slot), onClick);
        }
        grid.Reposition();
    }
}
