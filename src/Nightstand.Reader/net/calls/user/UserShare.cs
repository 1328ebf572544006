namespace Nightstand.Reader.Network.Api;

/// <summary>Reports that the player shared a picture.</summary>
public sealed class UserShare() : Call<Base.PostBase, Base.ResponseBase>("user/share")
{
    protected override void ApplyReply() => QuestManager.UpdateShareQuestProgress();
}
