/*
 * Describes the tour as data: routes made of named stops, each with either the controls to tap or
 * a function that drives the game. Building the list plays nothing, as the functions run only when
 * they are called with a game. The private helpers bring about states that ordinary play reaches
 * seldom or not at all, such as a damaged save, a dead network or a draw of nothing but legends.
 * They change loaded data or the data folder in place and do not undo it, so what a helper did
 * still holds for the stops below it.
 */
using Shared.API;
using Shared.Database;
using Tuskfold.Common;
using UISample;
using VZ;
using static Tuskfold.Playtest.Moves;

namespace Tuskfold.Playtest;

/// <summary>The tour's stops. Each goes on from the one above it, most by the controls that they name.</summary>
public static class Itinerary
{
    /// <summary>
    /// Names the parent as well, because other screens of the debug route have a "Close" of their
    /// own: the "banner" stop has to tap both kinds.
    /// </summary>
    private const string CloseList = "DebugMenu/Close";

    /// <summary>
    /// Order matters within a route. "fortress-falls" can tap "Popup/Home" only because "defeat"
    /// left the result popup open, and "list" must go "Back" before it can tap "List". A stop that
    /// is inserted, moved or removed must therefore leave the screen as the next one expects it.
    /// Changes to the host or the device come before the launch that is to show them, which is why
    /// some stops quit the game first. In "lands" the generated stops cover timelines 3 to 6, where
    /// 1 + id % 2 picks battles 2, 1, 2, 1.
    /// </summary>
    public static IReadOnlyList<Route> Routes { get; } =
    [
        new("first",
            new("loading", game => game.Launch(), Settle: 0),
            new("home", game => game.WaitForStartUp(), Settle: 1.5f),
            new("settings", "Settings"),
            new("battle-arrow", game => game.TapEach("Close", "Battle").Reach("Unit 1", seconds: 20)),
            new("battle", game => game.Tap("Unit 1"), Settle: 7),
            new("upgrade-tab-arrow", game => game.Arrive(battles: 1, coins: 24)),
            new("upgrade-arrow", "Footer/Upgrade"),
            new("evolution-arrow", game => game.Arrive(battles: 4, coins: 90, tab: ContentType.Upgrade)),
            new("evolution", "Evolution"),
            new("boost-tab-arrow", game => game.Arrive(battles: 5, coins: 1240, gems: 120)),
            new("mission-cleared", _ => MissionKeyService.I.AddKey(MissionKey.UnitSpawn, val: 5)),
            new("mission-claimed", game => game.Tap(game.InReach("Mission")!), Settle: 1)),

        new("upgrade",
            new("evolve", game => game.StartAsVeteran().Arrive(9, coins: 98_765, gems: 4321, ContentType.Upgrade)),
            new("rich", "Power up", "Unlock 2", "Unlock 3"),
            new("cats", game => game.TapEach("Evolution", "Evolve").Reach("Power up")),
            new("next-timeline", game => game.Do(Progress.ClearLastTimeline).Arrive(9, tab: ContentType.Upgrade)),
            new("dogs", game => game.TapEach("Next timeline").Reach("Power up")),
            new("coming-soon", game => game.Do(() => Progress.UpdateEvolutionLevel(2)).Do(Progress.ClearLastTimeline)
                .Arrive(9, tab: ContentType.Upgrade).Tap("Evolution")),
            new("home", "Footer/Home")),

        new("battle",
            new("lane", game => game.Start().Fight(1, 2, seconds: 9)),
            new("reward-ad", game => game.Tap("Faster"), Settle: 2),
            new("reward-ad-over", game => game.Await("Reward earned")),
            new("sped-up", "Collect"),
            new("give-up", "Retreat"),
            new("defeat", game => game.Do(() => game.Battle.AddCoin(85)).TapEach("Give up").Reach("Double")),
            new("fortress-falls", game => game.TapEach("Popup/Home").Do(() => game.WaitForScene(GlobalSceneName.Home))
                .Fight(1, 1, seconds: 6).RazeEnemyFortress()),
            new("victory", game => game.Reach("Double")),
            new("coins-fly-home", game => game.TapEach("Popup/Home").WaitForScene(GlobalSceneName.Home), Settle: 1.1f),
            new("ad-break", game => game.Do(() => game.Run(3)).Do(() => AdPlacard.Show(isRewarded: false, _ => { })))),

        new("lands",
        [
            new("timeline-2", game => game.StartAsVeteran().Fight(2, 2, seconds: 8)),
            .. Enumerable.Range(3, 4).Select(id => new Stop($"timeline-{id}", game => game.Fight(id, 1 + id % 2, 8))),
        ]),

        new("boost",
            new("advice", game => game.Start().Do(() => Progress.DefeatStackCount = 4).Arrive(5, gems: 400)
                .Reach("Go to Boost")),
            new("free-draw-arrow", "Go to Boost"),
            new("new-effects", game => game.TapEach("Free draw").Reach("OK")),
            new("reveal", game => game.TapAt(Screen.Size * -0.49f)),
            new("cards", "Backdrop"),
            new("rates", "Rates"),
            new("effects", "Close", "Boost info"),
            new("reveal-ten", game => game.TapEach("Close").Do(OwnEveryCard).TapEach("Draw x10")
                .Await("Tap to continue")),
            new("legend", game => game.TapEach("Backdrop").Do(DrawOnlyLegends).Arrive(5, gems: 60)
                .TapEach("Go to Boost", "Draw x1").Await("LEGEND!")),
            new("all-cards", game => game.Await("Tap to continue").Do(() => game.Run(1)).Tap("Backdrop")),
            new("last-cards", game => game.Scroll(-30)),
            new("card", "Golden Tusk"),
            new("card-upgraded", "Upgrade card")),

        new("shop",
            new("top", game => game.StartAsVeteran().Do(() => Progress.UpdateEvolutionLevel(2)).Arrive(9)
                .Tap("Footer/Shop")),
            new("store-sheet", "Offer 10/Buy"),
            new("bought", "Confirm"),
            new("used-up", "Offer 2/Buy", "Collect"),
            new("bottom", game => game.Scroll(-30)),
            new("busy", _ => GlobalUI.I.Loading.Show()),
            new("kit", game => game.Do(GlobalUI.I.Loading.Hide).Do(OpenKitShop)),
            new("kit-packs", game => game.TapEach("Close").Do(SellPacks).Do(OpenKitShop), Settle: 2),
            new("kit-bottom", game => game.Scroll(-30))),

        new("consent",
            new("asked", game => game.Start().Do(() => PlayerService.I.SetShareMyData(false)).Do(game.Quit).InEurope()
                .Launch().Reach("Share my data")),
            new("given", "Share my data"),
            new("settings", "OK", "Settings"),
            new("from-settings", "Data settings", "Share my data")),

        new("error",
            new("update", game => game.Do(() => game.Device.AppVersion = "0.9.0").Launch()),
            new("download", game => game.Do(game.Quit).Do(() => game.Device.AppVersion = "9.0.0").Hosted(Offline)
                .FailToStart()),
            new("save", game => game.Do(game.Quit).Do(() => DamageSave(game)).FailToStart())),

        new("demo",
            new("menu", game => game.Hosted(host => host with { StartScene = SceneName.UISample_00_Top }).Start()),
            new("banner-area", "Banner area", "Toggle banner"),
            new("list", "Back", "List"),
            new("grid", "Back", "Grid"),
            new("tabs", "Back", "Tabs"),
            new("carousel", "Back", "Carousel"),
            new("popups", "Back", "Common popup"),
            new("notice", "Notice"),
            new("one-answer", "Close", "One answer"),
            new("two-answers", "OK", "Two answers"),
            new("slides", "No", "Back", "Slide popup"),
            new("slide-popup", "Open"),
            new("ad-popup", "Close", "Back", "Ad popup", "Open"),
            new("roulette", game => game.TapEach("Close").Do(() => SceneRouter.Load(VZ.Roulette.DemoScene.SceneName))),
            new("roulette-stopped", "Reward")),

        new("debug",
            new("tab", game => game.Hosted(host => host with { HasDebugMenu = true }).Start(), Settle: 1.5f),
            new("menu", "Debug"),
            new("battle", "インゲーム"),
            new("player", CloseList, "プレイヤー情報"),
            new("player-bottom", game => game.Scroll(-30)),
            new("clock", CloseList, "時刻設定"),
            new("master", CloseList, "マスタ"),
            new("errors", CloseList, "エラーテスト"),
            new("missions", CloseList, "ミッション"),
            new("settings", CloseList, "設定"),
            new("terms", "利用規約ポップアップを表示する"),
            new("ads", "I agree to all", "OK", CloseList, "広告"),
            new("ad-debugger", "Ad Debuggerの表示"),
            new("banner", game =>
                game.TapEach("Close", CloseList, CloseList).Do(() => AdService.I.ShowBannerBottom()))),
    ];

    /// <summary>
    /// Called just before the tenfold draw, so that the draw meets a collection that already holds
    /// every card.
    /// </summary>
    private static void OwnEveryCard()
    {
        // The amount varies with the id from 1 to 3: ids 3, 4 and 5 get 1, 2 and 3.
        foreach (var cardId in CardService.I.GetAllCardIdArray())
            PlayerCardService.I.AddCard(cardId, 1 + cardId % 3);
    }

    /// <summary>
    /// The "legend" stop waits for "LEGEND!" after a single draw, which ordinary odds could not
    /// promise.
    /// </summary>
    private static void DrawOnlyLegends()
    {
        // RarityType is compared as text, against the name of the enum member. Every other rarity
        // drops to 0, and the changed rows stay in the loaded data for later draws.
        foreach (var row in DBModel.I.Game.CardGachaRate.Values)
            row.Probability = row.RarityType == nameof(RarityType.Legend) ? 1 : 0;
        // Comes after the loop, so that the service is set up again from the changed rows.
        CardGachaRateService.I.Init();
    }

    // No control of the game opens it.
    private static void OpenKitShop()
    {
        // Each call makes a new model, so a second opening loads the offers afresh. The
        // "kit-packs" stop depends on that, since it changes the shop's rows between two openings.
        var (popup, offers) = (GlobalUI.I.Popup.Create<ShopPopup>()!, new ShopModel(normalStageNum: 1));
        popup.Init();
        offers.Load();
        // The offers are loaded before the shop is given them, and the popup is shown last, when
        // its cells have something to present.
        popup.Shop.Init(offers);
        popup.Show();
    }

    // The kit's shop has cells for kinds of offer that the game does not sell.
    private static void SellPacks()
    {
        // The order decides which row becomes what: the last row but two turns into Pack, the next
        // into Pack_NoAds and the last into NoAds.
        RewardType[] kinds = [RewardType.Pack, RewardType.Pack_NoAds, RewardType.NoAds];
        // Overwrites existing rows and adds none, so the offers that stood there are gone from the
        // loaded data. With fewer than three rows Zip stops early, and the kinds at the end are
        // left out. It has to run before OpenKitShop, whose model loads the offers.
        foreach (var (row, kind) in DBModel.I.Game.Shop.Values.TakeLast(kinds.Length).Zip(kinds))
            (row.ItemType, row.ItemId, row.ItemCount) = (kind.ToString(), 1, 1);
    }

    /// <summary>
    /// Puts plain text in place of the save, which has this name in spite of its ending. The game
    /// must have quit first, as in the "save" stop, or it could still write a good save over the
    /// text.
    /// </summary>
    private static void DamageSave(GameDriver game) =>
        File.WriteAllText(Path.Combine(game.Host.DataFolder, "tmp.png"), "This is no save.");

    /// <summary>
    /// Returns a changed copy and leaves the given host as it was. The settings are a record within
    /// the record, so they need a "with" of their own.
    /// </summary>
    private static GameHost Offline(GameHost host) =>
        host with { Web = new NoNetwork(), Settings = host.Settings with { CdnUrl = "http://content.example/" } };

    /// <summary>
    /// Makes a download fail the same way on every machine, whether or not it is online.
    /// </summary>
    private sealed class NoNetwork : IWebClient
    {
        /// <summary>
        /// Answers at once with a failed response instead of throwing, so the caller meets the
        /// failure as a result, with no time-out to sit through.
        /// </summary>
        public Task<WebResponse> Send(WebRequest request) => Task.FromResult(WebResponse.Failed("No network."));
    }
}
