namespace Nightstand.Reader.Home.Modal;

public sealed partial class TrophyModal : SingleModal<TrophyModal>
{
    public static readonly Template<TrophyModal> Template = new("Modal_Trophy", _ => throw new NotImplementedException());

    public override string ViewName => "トロフィー確認モーダル";

    public int BookId { get; set; }

    public int ChapterOrder { get; set; }

    public Action? OnExitEvent { get; set; }
}
