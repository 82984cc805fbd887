/*
 * Plays the Boost tab through its buttons and checks free draws, paid draws, the reveal and the
 * rates. A test sets up gems, gifts or master rows, opens the tab, taps a draw, then reads back
 * the dealt cells, the wallet and the owned cards. Gifts and odds are set before OpenBoost, and
 * FinishReveal takes the test out of the dialogs before the panel beneath is read. The numbers
 * rest on two prices: 20 gems for one card and 180 for ten.
 */
using Tuskfold.Card;
using Tuskfold.Common;
using Tuskfold.Dialog.Gacha;
using Tuskfold.Dialog.GachaRate;
using Tuskfold.Dialog.GachaResult;
using Tuskfold.Gacha;
using Tuskfold.Home;

namespace Tuskfold.Game.Tests;

public sealed class DrawTests : BoostTest
{
    /// <summary>
    /// Free draws do not count here: it is still 0 after one that dealt three cards.
    /// </summary>
    private static int Drawn => PlayerCardGachaService.I.GetDrawCount();

    /// <summary>
    /// Caption, level and progress, joined as in "Draw level|2|1/25". The progress starts again at
    /// level 2: 11 draws are the 10 of level 1 and one of the next 25.
    /// </summary>
    private static string Level => TextOf(Scenes.Find<CardPanelGachaRateVM>()!);

    [Fact]
    public void TheFreeDrawComesFirstCostsNothingAndIsTakenOnce()
    {
        OpenBoost(gems: 200, hasFreeDraw: true);
        Assert.Equal("x1.00 x1.00 x1.00 x1.00 x1.00", Board);
        // 200 gems would pay for a single draw, so it is the waiting free draw that keeps "Draw
        // x1" from being tapped.
        Assert.Equal((true, true, false), (Game.Sees("No cards yet"), Shows("FreeGachaArrow"), Game.CanTap("Draw x1")));

        Game.Tap("Free draw");
        Game.Reach("OK");
        Assert.Equal(["Level 1|Wooden Club|NEW", "Level 1|Campfire|NEW", "Level 1|Turtle Helm|NEW"], Dealt);
        Assert.Equal(
            ["Unit attack|x1.04|0.04", "Meat production|x1.03|0.03", "Unit health|x1.06|0.06"],
            Rows<BufResultDialogCell>());
        FinishReveal();
        // The board has an order of its own: health's 1.06 stands before meat's 1.03, the other
        // way round than in the result rows.
        Assert.Equal("x1.04 x1.06 x1.03 x1.00 x1.00", Board);
        Assert.False(Game.Sees("No cards yet") || Game.CanTap("Free draw"));

        Game.Relaunch();
        Game.Tap("Footer/Boost");
        // Reaching a paid button after the relaunch shows that the free draw is remembered as
        // taken.
        Game.Reach("Draw x10");
        Assert.Equal([(WoodenClub, 1, 1), (Campfire, 1, 1), (TurtleHelm, 1, 1)], Cards);
        Assert.Equal((200, 0), (Gems, Drawn));
    }

    /// <summary>
    /// 225 gems pay for one draw (205 left) and then for ten (25 left), which is enough for one
    /// more but not for another ten.
    /// </summary>
    [Fact]
    public void PaidDrawsTakeTheirGemsRaiseTheLevelAndGiveWayToTheShop()
    {
        OpenBoost(gems: 225);
        Game.TakeEvents();
        Game.Tap("Draw x1");
        FinishReveal();
        Assert.Equal((205, "Draw level|1|1/10"), (Gems, Level));
        // Event lines that contain a brace are left out, so only the plain names are compared.
        Assert.Equal(
            ["Gacha_1_Draw_0001:0001", $"GachaResult_Card:{Cards.Single().Id:D4}"],
            Game.TakeEvents().Where(line => !line.Contains('{')));

        Game.Tap("Draw x10");
        Game.WaitUntil(() => Dealt.Length == 10, 40);
        FinishReveal();
        Assert.Equal("Draw level|2|1/25", Level);
        Assert.Equal((true, false), (Game.CanTap("Draw x1"), Game.CanTap("Draw x10")));
        // There is one cell for each different card, however many copies the ten draws brought.
        Assert.Equal(Cards.Length, Rows<BoostCardCellVM>().Length);
        Game.Tap("Get gems");
        Assert.True(Game.Find<FooterView>()[ContentType.Shop].IsOn.CurrentValue);

        // The game is killed, not closed, so the gems, the count and the cards must have been
        // saved by the draws themselves.
        Game.KillAndRelaunch();
        Assert.Equal((25, 11, 11), (Gems, Drawn, Cards.Sum(card => card.Copies)));
    }

    [Fact]
    public void ADrawThatCannotBePaidGrantsNothing()
    {
        OpenBoost(gems: 179);

        // Not even if its button should be on.
        foreach (var button in Scenes.FindAll<CardPanelGachaButtonView>().ToArray())
            button.UpdateButton(hasCost: true);
        // 179 is one gem short of the price. The refused tap must also leave the button off again,
        // although it was forced on above.
        Game.Tap("Draw x10");
        Assert.Equal((179, 0, 0), (Gems, Drawn, Cards.Length));
        Assert.Equal((false, false), (IsOpen<GachaDialog>(), Game.CanTap("Draw x10")));
    }

    /// <summary>
    /// The 20th gem arrives while the tab is open, and only the button of the single draw may react
    /// to it.
    /// </summary>
    [Fact]
    public void TheButtonsFollowGemsThatArriveDuringTheVisit()
    {
        OpenBoost(gems: 19);
        Assert.False(Game.CanTap("Draw x1"));
        Wallet.AddGem(1);
        Assert.Equal((true, false), (Game.CanTap("Draw x1"), Game.CanTap("Draw x10")));
    }

    [Fact]
    public void AFreeDrawWithNoSetLeftDoesNothing()
    {
        OpenBoost(hasFreeDraw: true);
        // Recorded after the tab has opened, so the button is still there to be tapped although
        // nothing is left to give.
        PlayerFreeGachaReceivingService.I.Record(1);
        Game.Tap("Free draw");
        Assert.Equal((0, false, false), (Cards.Length, IsOpen<GachaDialog>(), Game.CanTap("Free draw")));
    }

    /// <summary>
    /// 100 gems would pay for five draws, so a second draw could not fail for want of gems. One
    /// draw leaves 80.
    /// </summary>
    [Fact]
    public void ADoubleTapDrawsOnce()
    {
        OpenBoost(gems: 100);
        Game.DoubleTap("Draw x1");
        FinishReveal();
        Assert.Equal((80, 1), (Gems, Drawn));
    }

    /// <summary>
    /// The gem is paid out and the empty gift is passed over; neither gets a cell among the dealt
    /// cards.
    /// </summary>
    [Fact]
    public void AGiftThatIsNoCardIsGrantedAndTheRevealGoesOn()
    {
        OfferFree((RewardType.Gem, 0), (RewardType.None, 0), (RewardType.Card, Campfire));
        OpenBoost(hasFreeDraw: true);
        Game.Tap("Free draw");
        Game.Reach("OK");
        Assert.Equal(["Level 1|Campfire|NEW"], Dealt);
        FinishReveal();
        Assert.Equal((1, (Campfire, 1, 1)), (Gems, Cards.Single()));
    }

    [Fact]
    public void OnlyTheFirstCopyIsNewAndNewCardsOfOneEffectShareARow()
    {
        OfferFree((RewardType.Card, WoodenClub), (RewardType.Card, WoodenClub), (RewardType.Card, 9));
        OpenBoost(hasFreeDraw: true);
        Game.Tap("Free draw");
        Game.Reach("OK");
        Assert.Equal(["Level 1|Wooden Club|NEW", "Level 1|Wooden Club", "Level 1|Flint Spear|NEW"], Dealt);
        // One row of 0.10 for the whole deal: 0.04 is the club's bonus, as in the first free draw,
        // and the rest is added to it.
        Assert.Equal(["Unit attack|x1.10|0.10"], Rows<BufResultDialogCell>());

        // The result's backdrop dismisses only the result.
        TapBackdrop();
        Game.Run(0.5f);
        Assert.Equal((false, true), (IsOpen<BufResultDialog>(), IsOpen<GachaDialog>()));
        FinishReveal();
        Assert.Equal([(WoodenClub, 2, 1), (9, 1, 1)], Cards);
    }

    /// <summary>
    /// Both cards are owned beforehand, so none is new and no result dialog opens at the end.
    /// </summary>
    [Fact]
    public void OrdinaryCardsFollowEachOtherQuicklyAndARareOneHoldsTheNextBack()
    {
        OfferFree((RewardType.Card, WoodenClub), (RewardType.Card, TurtleHelm), (RewardType.Card, WoodenClub));
        PlayerCardService.I.AddCard(WoodenClub, 1);
        PlayerCardService.I.AddCard(TurtleHelm, 1);
        OpenBoost(hasFreeDraw: true);
        Game.Tap("Free draw");
        double[] times = [.. Enumerable.Range(1, 3).Select(TimeOfCell)];
        Assert.Equal(0.08, times[1] - times[0], 0.04);
        // The helm in second place holds the third card back for 0.73 seconds, where an ordinary
        // card takes 0.08. The tolerance leaves room for time that passes in whole frames.
        Assert.Equal(0.08 + 0.18 + 0.12 + 0.35, times[2] - times[1], 0.04);

        Game.Run(3);
        Assert.Equal((true, false), (IsOpen<GachaDialog>(), IsOpen<BufResultDialog>()));
        FinishReveal();

        // Has to be called with rising counts, as it waits until exactly that many cells are
        // dealt.
        double TimeOfCell(int count)
        {
            Game.WaitUntil(() => Dealt.Length == count);
            return GameTime.Now;
        }
    }

    /// <summary>
    /// With the other rarities at 0, each drawn card is a legend. 200 gems pay for the ten and
    /// leave just the 20 for the last draw.
    /// </summary>
    [Fact]
    public void ALegendHasItsFanfareAndCuttingThatShortLosesNothing()
    {
        foreach (var row in Master.CardGachaRate.Values)
            row.Probability = row.RarityType == nameof(RarityType.Legend) ? 1 : 0;
        CardGachaRateService.I.Init();
        OpenBoost(gems: 200);
        Game.Tap("Draw x10");
        Game.WaitUntil(() => Dealt.Length == 1);
        Game.WaitUntil(() => Game.Sees("LEGEND!"));
        TapBackdrop();
        Game.Reach("Draw x1");
        // Gives any late step of the interrupted reveal time to act before the ten copies are
        // counted.
        Game.Run(5);
        Assert.Equal(10, Cards.Sum(card => card.Copies));
        Assert.All(Cards, card => Assert.Equal(RarityType.Legend, CardService.I.GetData(card.Id)!.RarityType));

        // The dialog that is used again has forgotten all of it.
        Game.Tap("Draw x1");
        Assert.Equal((0, false), (Dealt.Length, IsOpen<LegendFanfare>()));
        FinishReveal();
    }

    /// <summary>
    /// Ten draws make level 2, whose rates show first. The second "Decrease" has no effect, as
    /// level 1 is the lowest, and "Increase" has none at level 5.
    /// </summary>
    [Fact]
    public void TheRatesOpenAtThePresentLevelWithTwoDecimalsAndStopAtTheEnds()
    {
        PlayerCardGachaService.I.RecordDrawCount(10);
        OpenBoost();
        Game.Tap("Rates");
        Assert.Equal(["Common|67.00%", "Rare|26.00%", "Super|6.00%", "Legend|1.00%"], Rows<GachaRateDialogCell>());
        Game.Tap("Decrease");
        Game.Tap("Decrease");
        Assert.Equal(["Common|75.00%", "Rare|21.00%", "Super|3.50%", "Legend|0.50%"], Rows<GachaRateDialogCell>());
        Game.Tap("Close");

        PlayerCardGachaService.I.RecordDrawCount(175);
        // The draws were recorded behind the open panel, so the tab is entered again before its
        // label is read.
        Game.Tap("Footer/Home");
        Game.Tap("Footer/Boost");
        Assert.Equal("Draw level|5|MAX", Level);
        Game.Tap("Rates");
        Game.Tap("Increase");
        Assert.Equal(("Level 5", "Legend|5.00%"), (Rows<SpinBoxVM>().Single(), Rows<GachaRateDialogCell>()[^1]));
    }
}
