namespace Nightstand.Reader.Network.Api;

/// <summary>Records that the quest list has been seen.</summary>
public sealed class UserViewQuest() : Call<Base.PostBase, Base.ResponseBase>("user/ViewQuest");
