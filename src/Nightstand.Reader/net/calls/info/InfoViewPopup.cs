namespace Nightstand.Reader.Network.Api;

/// <summary>Records that a popup has been shown.</summary>
public sealed class InfoViewPopup() : Call<InfoViewPopup.PostData, Base.ResponseBase>("info/viewPopup")
{
    public sealed class PostData : PostBase
    {
        public int popup_id;
    }
}
