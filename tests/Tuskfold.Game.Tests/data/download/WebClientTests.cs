/*
 * Exercises the web clients frame by frame against a loopback server, a fixed answer or a packaged
 * text. A request is a routine that Finish runs until it ends or an abandon condition holds, and
 * its outcome arrives through a success or a failure callback.
 */
using Shared.API;
using Shared.Database;

namespace Tuskfold.Game.Tests;

public sealed class WebClientTests : DataTest
{
    [Fact]
    public void FramesGoOnWhileTheServerIsSilent()
    {
        using var server = new LoopbackServer();
        Game.Launch();
        server.Put("/a", "late"u8.ToArray());
        // Holds back the answers until Set is called, so the request is certain to be still open
        // at the first Finish.
        server.Answering.Reset();

        string? text = null;
        var request = new BaseAPIClient().Get($"{server.Address}/a?b=1", body => text = body.Text, null);
        // False means that the routine was left unfinished once the server had seen the request.
        // The second Finish carries on with the same routine.
        Assert.False(Finish(request, abandon: () => !server.Requests.IsEmpty));
        server.Answering.Set();
        Finish(request);
        Assert.Equal("late", text);
        // The address already has a query, so the time is joined with "&"; an address without one
        // gets "?", as in the retry test.
        Assert.Equal([$"GET /a?b=1&t={VZTimeUtil.GetNow()}"], server.Requests);
    }

    [Fact]
    public void AServerThatNeverAnswersTimesOut()
    {
        using var server = new LoopbackServer();
        Game.Launch();
        server.Answering.Reset();

        var failures = 0;
        Finish(new ImpatientClient().Get(server.Address, _ => Assert.Fail("Nothing was sent."), () => failures++));
        Assert.Equal(1, failures);
    }

    [Fact]
    public void ARetriedRequestIsSentUntilItSucceedsButThreeTimesAtMost()
    {
        using var server = new LoopbackServer();
        Game.Launch();
        server.Put("/there", "yes"u8.ToArray());

        List<string> outcomes = [];
        var (client, form) = (new BaseAPIClient(), new Dictionary<string, string> { ["k"] = "a&b" });
        // Nothing is served at /gone, so three attempts are made and one failure is reported. The
        // post succeeds at once and is sent a single time, with the "&" in its value escaped.
        Finish(client.GetWithRetry($"{server.Address}/gone", outcomes.Add, () => outcomes.Add("failed")));
        Finish(client.PostWithRetry($"{server.Address}/there", form, outcomes.Add, () => outcomes.Add("failed")));

        var get = $"GET /gone?t={VZTimeUtil.GetNow()}";
        Assert.Equal([get, get, get, "POST /there k=a%26b"], server.Requests);
        Assert.Equal(["failed", "yes"], outcomes);
    }

    [Fact]
    public void NoDamagedByteMakesAnArchiveThrowOrReadDifferently()
    {
        const string tables = """{"parameter":[["id","keyword","number"],[],[1,"speed",1234.5678]]}""";
        var web = new FixedAnswer();
        Game.Host = Game.Host with { Web = web };
        Game.Launch();

        var archive = Archive($$"""{"gameMaster":{{tables}}}""");
        // Flips one bit per round: bit 13 is byte 1 with mask 32. Some bits do not affect the
        // content, so the exact tables are as valid a result as a failure; anything else, or a
        // second callback, is not.
        for (var bit = 0; bit < archive.Length * 8; bit++)
        {
            // A fresh copy each round, so that damage does not add up.
            web.Body = [.. archive];
            web.Body[bit / 8] ^= (byte)(1 << bit % 8);
            List<string> outcomes = [];
            Game.ExpectErrors(() => Finish(new MasterAPIClient().Get(
                "https://cdn.example/a", json => outcomes.Add(json.GetRawText()), () => outcomes.Add("failed"))));
            Assert.Contains(Assert.Single(outcomes), new[] { tables, "failed" });
        }
    }

    [Fact]
    public void TheMockClientReadsUnmaskedTablesFromAPackagedText()
    {
        var package = Directory.CreateDirectory(DataFile("package")).FullName;
        var manifest = ContentManifest.Read(Game.Host.ContentFolder);
        // Adds an entry for the game tables, and game.txt is the one text put in the package, so
        // the request for the version must fail.
        manifest.Texts["Json/MasterData/game"] = "game.txt";
        manifest.Write(package);
        File.WriteAllText(Path.Join(package, "game.txt"), """{"gameMaster":{"word":[]}}""");
        Game.Host = Game.Host with { ContentFolder = package };
        Game.Launch();

        List<string> outcomes = [];
        Game.ExpectErrors(() => Array.ForEach([MasterType.Game, MasterType.Version], type =>
            new MasterDataMockClient().Get(type, json => outcomes.Add($"{json}"), () => outcomes.Add("failed"))));
        Assert.Equal(["""{"word":[]}""", "failed"], outcomes);
    }

    private sealed class ImpatientClient : BaseAPIClient
    {
        /// <summary>
        /// Shortens the wait, as the server in the timeout test is never released.
        /// </summary>
        protected override int _timeout => 1;
    }

    private sealed class FixedAnswer : IWebClient
    {
        public byte[] Body { get; set; } = [];

        public Task<WebResponse> Send(WebRequest request) => Task.FromResult(new WebResponse(200, Body));
    }
}
