namespace Nightstand.Reader.Network.Api;

/// <summary>Reports a move from one screen to another.</summary>
public sealed class LogLogTransition() : Call<LogLogTransition.PostData, Base.ResponseBase>("log/logTransition")
{
    public override bool IsAsync => true;

    public sealed class PostData : PostBase
    {
        public string before = "";
        public string after = "";
    }
}
