namespace Nightstand.Reader.Adv.Message;

/// <summary>Shows pictures at the marks in a label's text.</summary>
public sealed class GeneralImageManager : BehaviourBase
{
    public void SetImagePos() => throw new NotImplementedException();

    public Step CreateGeneralImages(bool bActive, bool bHighPriority) => throw new NotImplementedException();

    public void SetActiveAllObjects(bool active) => throw new NotImplementedException();
}
