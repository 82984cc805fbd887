/*
 * Decides whether a draw may happen, makes it, and returns the data that the reveal dialog shows.
 * UpdateRateModel builds the paid draw for one gacha level and has to be called again when the
 * level changes. DrawGacha and DrawFreeGacha both do their saving inside SaveBatch.Store and pass
 * through Grant, which claims the gifts. Their result leaves the method only if the batch was
 * stored, so a caller may treat null as no draw at all.
 */
using Shared.Database;
using Tuskfold.Common;
using Tuskfold.Dialog.Gacha;
using Tuskfold.Gacha;
using Tuskfold.Gift;
using Tuskfold.Home;

namespace Tuskfold.Card;

/// <summary>The free draw and the two paid ones. A draw is granted and saved before any of it is shown.</summary>
public sealed class CardPanelGachaModel(HomeSceneModel _homeSceneModel) : Model
{
    /// <summary>
    /// Value1 is the number of items in a draw and Value2 its price in gems. A missing row throws
    /// while the model is being constructed.
    /// </summary>
    private readonly ParameterWordData<int, int> _left = ParameterWordService.I.BoostCardPanelLeftGacha
        ?? throw MasterRows.Missing("parameter_word", "the left draw");

    private readonly ParameterWordData<int, int> _right = ParameterWordService.I.BoostCardPanelRightGacha
        ?? throw MasterRows.Missing("parameter_word", "the right draw");

    private readonly FreeGachaModel _freeGachaModel = new();
    /// <summary>
    /// Null until UpdateRateModel has run, so a paid draw before that would fail on it.
    /// </summary>
    private GachaModel _gachaModel = null!;

    public string FreeGachaButtonText { get; } = WordService.I.GetWord("boost_card_panel_free_gacha_button_text");

    public string LeftGachaButtonText => _left.GetText();
    public int LeftGachaDrawCount => _left.Value1;
    public int LeftGachaCost => _left.Value2;

    public string RightGachaButtonText => _right.GetText();
    public int RightGachaDrawCount => _right.Value1;
    public int RightGachaCost => _right.Value2;

    /// <summary>Sets the gacha level of the paid draws. It must have run before the first of them.</summary>
    public void UpdateRateModel(int gachaId) => _gachaModel = new(
        CardGachaRateService.I.GetModel(gachaId) ?? throw MasterRows.Missing("card_gacha_rate", $"level {gachaId}"),
        CreateGiftDataArray());

    public void ChangePanel(ContentType type) => _homeSceneModel.ChangeContent(type);

    public bool HasGem(int cost) => WalletService.I.HasGem(cost);

    /// <summary>
    /// One affordable draw is enough: with 100 gems and costs of 80 and 700 this is true.
    /// </summary>
    public bool EnabledGacha() => HasGem(LeftGachaCost) || HasGem(RightGachaCost);

    public bool ExistFreeGacha() => _freeGachaModel.Exist();

    /// <summary>Null, with nothing changed, when the player cannot pay or the draw could not be stored.</summary>
    public GachaDialogData? DrawGacha(int drawCount, int cost)
    {
        if (!HasGem(cost))
            return null;
        // Picking the items needs no saving, so it happens ahead of the batch; payment, gifts and
        // draw count then go in together.
        var items = _gachaModel.DrawItemArray(drawCount);
        GachaDialogData? result = null;
        var isStored = SaveBatch.Store(() =>
        {
            WalletService.I.RemoveGem(cost);
            result = Grant(items);
            PlayerCardGachaService.I.RecordDrawCount(drawCount);
            SendGachaButtonClickEvent(drawCount);
            SendGachaResultEvent(items);
        });
        return isStored ? result : null;
    }

    /// <summary>Null, with nothing changed, when no free set is left or the draw could not be stored.</summary>
    public GachaDialogData? DrawFreeGacha()
    {
        GachaDialogData? result = null;
        var isStored = SaveBatch.Store(() =>
        {
            // The free model records the set as received while taking it, so this call has to stay
            // inside the batch. Returning early leaves the result null. Unlike a paid draw, this
            // one adds nothing to the draw count that raises the gacha level.
            if (_freeGachaModel.DrawItemArray() is not { } items)
                return;
            result = Grant(items);
            SendGachaResultEvent(items);
        });
        return isStored ? result : null;
    }

    private static GiftData[] CreateGiftDataArray() =>
        [.. CardService.I.GetAllCardDataArray().Select((card, id) => CreateGiftData(id, card))];

    private static GiftData CreateGiftData(int id, CardData data) => new(id, RewardType.Card, data.CardId, 1);

    private static GachaDialogData Grant(GachaItemData[] items)
    {
        // The new items must be found before the gifts are claimed; afterwards the player would
        // own these cards and none would count as new.
        var result = new GachaDialogData(items, PlayerCardService.I.GetNewItemArray(items));
        GiftUtility.ClaimGift([.. items.Select(item => item.Data)]);
        return result;
    }

    private static void SendGachaButtonClickEvent(int gachaDrawCount) => AnalyticsService.I.SendGachaStartEvent(
        gachaDrawCount, PlayerInGameService.I.CurrentTimelineId, PlayerInGameService.I.CurrentEvolutionLevel);

    private static void SendGachaResultEvent(GachaItemData[] itemDataArray)
    {
        foreach (var item in itemDataArray)
            AnalyticsService.I.SendGachaResultEvent(item.Data.RewardType, item.Data.ItemId);
    }
}
