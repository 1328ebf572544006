namespace Nightstand.Reader.Network.Api;

/// <summary>Records that a tutorial has been seen.</summary>
public sealed class UserEndTutorial() : Call<UserEndTutorial.PostData, Base.ResponseBase>("user/endTutorial")
{
    public sealed class PostData : PostBase
    {
        public TutorialType tutorial_type;
    }
}
