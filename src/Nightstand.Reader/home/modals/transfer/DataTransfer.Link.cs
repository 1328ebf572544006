using Nightstand.Reader.Common.Modal;
using Nightstand.Reader.Network;
using Nightstand.Reader.Network.Api;
using static Nightstand.Reader.LocalizeManager;

namespace Nightstand.Reader.Root.Modal;

partial class DataTransfer
{
    /// <summary>Ties a sign-in to this account; if another account has it, the reader chooses between the two.</summary>
    /// <param name="dataTransferDestroy">Closes the caller's modal once the matter is settled.</param>
    public static Step DataTransferFromSNS(
        TakeoverType type, string userId, ITemplate<SaveDataMismatch> mismatchTemplate, Node? parent, bool bHomeSetting,
        Action? dataTransferDestroy)
    {
        var lookup = new UserGetTakeoverCodeOther
        {
            post_data = { takeover_type = type, takeover_code = userId },
            IsDisplayModalIfFailed = true,
        };
        yield return lookup.Send();
        if (!lookup.Succeeded)
        {
            // Binding without knowing could take the sign-in from an account that has no other way back.
            yield return GiveUp(type);
            yield break;
        }

        var status = lookup.response_data.takeover_status.status;
        var exists = status is TakeoverStatus.MyCode or TakeoverStatus.OtherCode;
        if (!bHomeSetting)
            yield return Dialogs.OpenOneButton("", GetUi(exists ? "MODAL_MSG_0103_2" : "MODAL_MSG_0103_3"), GetUi("BUT_OK_0103"));

        if (!exists)
        {
            yield return Bind(type, userId, onBound: bHomeSetting ? null : dataTransferDestroy);
        }
        else if (status == TakeoverStatus.OtherCode)
        {
            var modal = Instantiate(mismatchTemplate, parent);
            modal.Init(lookup.response_data, type);
            (modal.TakeoverCode, modal.TakeoverType, modal.DataTransferModalDestroy) = (userId, type, dataTransferDestroy);
            yield return Wait.While(() => modal != null);
        }
    }

    private static Step Bind(TakeoverType type, string userId, Action? onBound)
    {
        var call = Takeover.Binding(type, userId);
        yield return call.Send();
        if (call.Succeeded)
            onBound?.Invoke();
        else
            yield return GiveUp(type);
    }

    /// <summary>Staying signed in would look as if the account were safe.</summary>
    private static Step GiveUp(TakeoverType type)
    {
        Takeover.SignOut(type);
        yield return Takeover.ReportFailure();
    }
}
