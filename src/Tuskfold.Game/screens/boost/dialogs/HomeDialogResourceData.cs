/*
 * Registers the home scene's dialogs with the DialogManager, pairing each dialog type with the
 * data type it is opened with and the Build method that makes it.
 */
using Tuskfold.Dialog.BoostAdvice;
using Tuskfold.Dialog.BoostDetail;
using Tuskfold.Dialog.CardDetail;
using Tuskfold.Dialog.Gacha;
using Tuskfold.Dialog.GachaRate;
using Tuskfold.Dialog.GachaResult;

namespace Tuskfold.Dialog;

/// <summary>The dialogs of the home scene.</summary>
public sealed class HomeDialogResourceData : BaseDialogResourceData
{
    public override void Bind()
    {
        var manager = DialogManager.I;
        // The draw dialog itself rents BufResultDialog when a draw holds new cards, so these two
        // registrations belong together.
        manager.AddPoolController<GachaDialog, GachaDialogData>(new(GachaDialog.Build));
        manager.AddPoolController<GachaRateDialog, GachaRateDialogData>(new(GachaRateDialog.Build));
        manager.AddPoolController<BoostDetailDialog, BoostDetailDialogData>(new(BoostDetailDialog.Build));
        manager.AddPoolController<CardDetailDialog, CardDetailDialogData>(new(CardDetailDialog.Build));
        manager.AddPoolController<BufResultDialog, BufResultDialogData>(new(BufResultDialog.Build));
        manager.AddPoolController<BoostAdviceDialog, BoostAdviceDialogData>(new(BoostAdviceDialog.Build));
    }
}
