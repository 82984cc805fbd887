/*
 * Checks the automated player and the campaign it plays: that a missing table row stops the run,
 * that gems and cards are used, and that a battle can be left midway. Each test starts its own
 * GameDriver, then prepares state through the static services before the player acts.
 */
using Shared.Database;

namespace Tuskfold.Playtest.Tests;

public sealed class CampaignTests
{
    [Theory]
    [InlineData("parameter", "character_attacked_flash_duration")]
    [InlineData("word", "boost_card_panel_free_gacha_button_text")]
    public void AKeyThatIsReadAndHasNoRowFailsTheCampaign(string table, string key)
    {
        using var game = GameDriver.Play();
        // Renaming the row's keyword leaves the table without the key, just as if the row had been
        // forgotten.
        var master = DBModel.I.Game;
        (table == "word" ? (KeywordVO)master.Word.Find(key)! : master.Parameter.Find(key)!).Keyword = "gone";

        var failure = Assert.Throws<PlaytestException>(new Campaign(game, new(game), TextWriter.Null).Play);
        Assert.Contains($"Missing {table} \"{key}\"", failure.Message);
    }

    [Fact]
    public void ThePlayerSpendsItsGemsAndLevelsUpItsCards()
    {
        using var game = GameDriver.Play();
        PlayerInGameService.I.TotalBattleCount = ShopParameterService.I.ShopUnlockBattleCount;
        PlayerCardService.I.AddCard(cardId: 24, count: 3);
        WalletService.I.AddGem(210);
        // The battle count, cards and gems are set before this, so the relaunched game starts with
        // the shop unlocked.
        game.Relaunch();

        // The free draw, one of ten cards and one of a single card.
        Assert.Equal((3, 10), (new SensiblePlayer(game).DrawCards(), WalletService.I.Gem.CurrentValue));
        Assert.True(PlayerCardService.I.TryGetCard(24, out var card) && card.CardLevel > 1);
    }

    [Fact]
    public void ThePlayerGetsHomeFromTheMiddleOfABattle()
    {
        using var game = GameDriver.Play();
        game.Tap("Battle");
        game.Tap("Unit 1", seconds: 20);
        // The model is fetched while the battle is still on screen, because its final state is
        // read after Home has replaced it.
        var battle = game.Find<TowerDefence.TowerDefenceVM>().Model;
        new SensiblePlayer(game).GoHome();
        Assert.Equal(TowerDefence.StateType.GiveUp, battle.State.CurrentState.CurrentValue);
        Assert.Equal(GlobalSceneName.Home, Scenes.ActiveName);
    }
}
