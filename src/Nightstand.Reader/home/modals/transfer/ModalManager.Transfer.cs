/*
 * Hands each transfer modal's template to Create for the home's code. SaveDataMismatch is given as
 * a template instead, because DataTransferFromSNS instantiates it itself, and only when another
 * account has the sign-in.
 */
using Nightstand.Reader.Common.Modal;

namespace Nightstand.Reader.Home.Modal;

partial class ModalManager
{
    public static DataTransferModal GetDataTransferModal() => Create(DataTransferModal.Template);

    public static PasswordIssueModal GetPasswordIssueModal() => Create(PasswordIssueModal.Template);

    public static PasswordDisplayModal GetPasswordDisplayModal() => Create(PasswordDisplayModal.Template);

    public static PasswordInput GetPasswordInputModal() => Create(PasswordInput.Template);

    public static Template<SaveDataMismatch> GetSaveDataMismatchTemplate() => SaveDataMismatch.Template;
}
