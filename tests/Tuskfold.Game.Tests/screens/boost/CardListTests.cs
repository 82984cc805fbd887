/*
 * These tests cover the boost cards: upgrading them, their effect in battle, the scrolling list
 * and the advice that leads to them. Cards are granted directly or drawn for free, and the rest
 * goes through taps on the Boost tab opened by OpenBoost. Expected values are read from the text
 * on screen and compared with saved data or with the running battle, so display and rules have to
 * agree.
 */
using System.Globalization;
using Tuskfold.Card;
using Tuskfold.Dialog.BoostAdvice;
using Tuskfold.Dialog.BoostDetail;
using Tuskfold.Dialog.CardDetail;
using Tuskfold.Dialog.GachaResult;

namespace Tuskfold.Game.Tests;

public sealed class CardListTests : BoostTest
{
    [Fact]
    public void CopiesPayForUpgradesUntilTheGaugeIsNoLongerFull()
    {
        PlayerCardService.I.AddCard(WoodenClub, 6);
        OpenBoost();
        Game.Tap("Wooden Club");
        Assert.Equal(["Unit attack|x1.04|x1.06"], Rows<CardDetailDialogCell>());
        // Taking the events here empties the log, so that the next check sees those of the upgrade
        // alone.
        Game.TakeEvents();
        Game.Tap("Upgrade card");
        Assert.Single(Game.TakeEvents(), line => line.StartsWith("UpgradeCard") && line.EndsWith("0002"));
        Assert.Equal(["Unit attack|x1.06|0.02"], Rows<BufResultDialogCell>());
        // Level 2 costs two of the six copies, which leaves 4 towards the next 3. That pays for
        // one more upgrade and leaves a single copy, so the button then goes dead.
        Assert.Equal(("Level 2|4/3", "x1.06"), (Rows<BoostCardCellVM>().Single(), Board[..5]));
        Game.Tap("OK");
        Game.Tap("Upgrade card");
        Game.Tap("OK");
        Game.Reach("Close");
        Assert.Equal(["Unit attack|x1.08|x1.10"], Rows<CardDetailDialogCell>());
        Assert.False(Game.CanTap("Upgrade card"));
        Game.Tap("Close");
        Game.Reach("Wooden Club");

        Game.KillAndRelaunch();
        // The saved count stays at 6: upgrades raise the level, and the copies used are worked out
        // from it instead of being subtracted.
        Assert.Equal([(WoodenClub, 6, 3)], Cards);
    }

    /// <summary>
    /// One case is a copy short; the other has copies to spare but is at the top level, where the
    /// gauge reads "MAX".
    /// </summary>
    [Theory]
    [InlineData(1, 1, "1/2")]
    [InlineData(500, 10, "MAX")]
    public void AnUpgradeWithoutAFullGaugeDoesNothing(int copies, int level, string gauge)
    {
        PlayerCardService.I.AddCard(WoodenClub, copies);
        // A gained card starts at level 1, so one level less than the target is added.
        PlayerCardService.I.AddLevel(WoodenClub, level - 1);
        OpenBoost();
        Game.Tap("Wooden Club");
        Game.Reach("Close");
        Assert.Contains(gauge, Rows<CardDetailDialog>().Single());
        Assert.False(Game.CanTap("Upgrade card"));

        // Not even if the button should be on.
        Game.ForceTap("Upgrade card");
        Assert.Equal(((WoodenClub, copies, level), false), (Cards.Single(), IsOpen<BufResultDialog>()));
    }

    [Fact]
    public void TheNextBattleIsChangedByTheMultipliersShown()
    {
        // These three cards together raise all the multipliers on the board, which the check for
        // "x1.00" confirms; an unboosted value would prove nothing about its effect.
        OfferFree((RewardType.Card, GoldenTusk), (RewardType.Card, 17), (RewardType.Card, Campfire));
        OpenBoost(hasFreeDraw: true);
        Game.Tap("Free draw");
        FinishReveal();
        Game.Tap("Boost info");
        var shown = Rows<BoostDetailDialogCell>().Select(row => row.Split('|')[1]).ToArray();
        Assert.Equal(Board, string.Join(' ', shown));
        Assert.DoesNotContain("x1.00", shown);
        Game.Tap("Close");
        Game.Tap("Footer/Home");
        Game.Tap("Battle");

        var model = Game.WaitForBattle();
        model.AddPlayerCharacter(1, cost: 0);
        // The order must match the rows of the detail dialog, since the two are paired by
        // position. Meat is divided the other way round, because a higher multiplier means a
        // shorter time.
        float[] ratios =
        [
            model.PlayerCharacters[0].AttackPower / model.Characters[0].AttackPower,
            model.PlayerCharacters[0].MaxHP / model.Characters[0].Health,
            MeatProductionService.I.GetMeatProductionTime(1, 1) / model.MeatGenerationTime,
            model.PlayerFortress.MaxHP / FortressService.I.GetFortressHp(1, 1),
            (float)model.EnemyFortress.Coin / model.Battle.FortressCoin,
        ];
        // The slice removes the leading "x". The tolerance of 0.011 allows for text rounded to two
        // decimals.
        Assert.All(shown.Zip(ratios), pair =>
            Assert.Equal(float.Parse(pair.First[1..], CultureInfo.InvariantCulture), pair.Second, 0.011f));
    }

    [Fact]
    public void TheListScrollsByDragAndWheelAndADragOpensNoCard()
    {
        // Owning all cards makes the list long enough to scroll.
        foreach (var cardId in CardService.I.GetAllCardIdArray())
            PlayerCardService.I.AddCard(cardId, 1);
        OpenBoost();
        var card = Game.Reach("Campfire");
        var (list, start) = (card.GetAbove<ScrollView>()!, card.Bounds.Center);
        Game.Drag(start, start + new Vector2(0, 200));
        Assert.True(list.Distance >= 200);
        Assert.False(IsOpen<CardDetailDialog>());

        Game.Wheel(start, -20);
        Game.Run(2);
        // The wheel turns further than the list is long, so the distance must stop exactly at the
        // end of its range.
        Assert.Equal(list.Range, list.Distance);
        Game.Tap("Golden Tusk");
        Assert.Equal(2, Rows<CardDetailDialogCell>().Length);
    }

    /// <summary>
    /// Layout cells with shop id 0 are left out, as they stand for no offer.
    /// </summary>
    [Fact]
    public void NoTwoCardsOrOffersShareAPicture() => Assert.Distinct(
        CardService.I.GetAllCardDataArray().Select(card => card.IconPath)
            .Concat(ShopLayoutService.I.ModelArray.Where(cell => cell.ShopId != 0).Select(cell => cell.IconPath)));

    [Fact]
    public void AfterALosingStreakTheAdviceLeadsToAWorkingBoostTab()
    {
        Wallet.AddGem(20);
        // The counters are set directly, to four defeats in a row out of five battles, and the
        // relaunch lets the home screen react to them.
        Progress.TotalBattleCount = 5;
        Progress.DefeatStackCount = 4;
        Game.Relaunch();
        Game.Reach("Go to Boost");
        Assert.True(Game.Sees("Need a Boost?"));
        Game.Tap("Go to Boost");
        Game.Tap("Free draw");
        FinishReveal();
        // Once the player has followed the advice and drawn cards, the dialog must not be open
        // again.
        Assert.False(IsOpen<BoostAdviceDialog>());
    }
}
