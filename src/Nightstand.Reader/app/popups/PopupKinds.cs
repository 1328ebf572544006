using Nightstand.Reader.Home;
using Nightstand.Reader.Network;
using Entry = Nightstand.Reader.Network.Api.InfoGetNoticeQuest.Popup;

namespace Nightstand.Reader.Popup;

/// <summary>What one type of popup is called, what it shows without a picture of its own, and where its button leads.</summary>
public abstract class PopupKind : BehaviourBase
{
    protected Entry popup = null!;

    protected abstract string ViewName { get; }

    protected virtual string? DefaultImage => null;

    /// <summary>The series that holds the book at which the popup points.</summary>
    protected int? SeriesId => InGamePollingManager.HomeDataChache?.GetSeriesByBookId(popup.target_id)?.id;

    public virtual void Init(PopupViewController view, Entry entry)
    {
        popup = entry;
        view.LoadTexture(entry.image != "" ? entry.image : DefaultImage ?? "");
        view.PopupName = ViewName;
        view.ButtonCallback = () => view.IsTrasnlation = Follow();
    }

    /// <summary>True when it took the reader to another screen.</summary>
    protected abstract bool Follow();
}

/// <summary>Leads to a series' characters.</summary>
public sealed class PopupSeries : PopupKind
{
    protected override string ViewName => "ブック遷移ポップアップ";

    protected override string? DefaultImage =>
        SeriesId is { } id ? InGamePollingManager.BookMetaChache?.GetSeries(id)?.thumbnail.FirstOrDefault()?.image : null;

    protected override bool Follow()
    {
        if (SeriesId is not { } id)
            return false;
        SceneHome.CloseAndOpenCharacterSelectMain(id, popup.target_id);
        return true;
    }
}

/// <summary>Leads to a book's first chapter.</summary>
public sealed class PopupBook : PopupKind
{
    protected override string ViewName => "ブック遷移ポップアップ";

    protected override string? DefaultImage =>
        InGamePollingManager.HomeDataChache?.GetBook(popup.target_id)
            ?.GetThumbnail(InGamePollingManager.BookMetaChache?.GetBook(popup.target_id));

    protected override bool Follow()
    {
        if (SeriesId is not { } id)
            return false;
        SceneHome.OpenFirstChapterStartMain(id, popup.target_id, () => Home_Anime.HomeHeaderAnime.SetCloseButton(false), 0);
        return true;
    }
}

/// <summary>Leads to a tab of the shop.</summary>
public sealed class PopupShop : PopupKind
{
    protected override string ViewName => "ショップ遷移ポップアップ";

    protected override bool Follow()
    {
        SceneHome.OpenShop(popup.target_id > 0 ? (ShopType)popup.target_id : ShopType.Special);
        return true;
    }
}

/// <summary>Opens a web page; the reader stays where they are.</summary>
public sealed class PopupURL : PopupKind
{
    protected override string ViewName => "URL遷移ポップアップ";

    protected override bool Follow()
    {
        Links.Open(popup.url);
        return false;
    }
}

/// <summary>Leads to the settings.</summary>
public sealed class PopupSetting : PopupKind
{
    protected override string ViewName => "設定遷移ポップアップ";

    protected override bool Follow()
    {
        SceneHome.CloseCharacterSelectMain();
        SceneHome.OpenSetting();
        return true;
    }
}

/// <summary>Only a picture.</summary>
public sealed class PopupNotice : PopupKind
{
    protected override string ViewName => "お知らせポップアップ";

    public override void Init(PopupViewController view, Entry entry)
    {
        base.Init(view, entry);
        view.SetButtonActive(false);
    }

    protected override bool Follow() => false;
}
