using System.Text.Json.Nodes;
using Shared.API;

namespace Tuskfold.Game.Tests;

/// <summary>A content server that gives every environment the shipped tables, after any edits.</summary>
internal sealed class EditableContent : IWebClient
{
    private const string Address = "http://content.example/";

    private readonly GameHost _host;
    private readonly List<string> _requests = [];

    public EditableContent(GameDriver game) =>
        _host = game.Host = game.Host with { Web = this, Settings = game.Host.Settings with { CdnUrl = Address } };

    public bool IsOffline { get; set; }

    /// <summary>By table name. A table is its column names, a row that is skipped, and then its rows.</summary>
    public Dictionary<string, Action<JsonArray>> Edits { get; } = [];

    /// <summary>The archives asked for since the last call, as "prd version" or "testA game".</summary>
    public string[] TakeRequests()
    {
        string[] requests = [.. _requests];
        _requests.Clear();
        return requests;
    }

    public Task<WebResponse> Send(WebRequest request)
    {
        var path = new Uri(request.Url).Segments;
        var archive = path[^1].StartsWith("version") ? "version" : "game";
        _requests.Add($"{path[^2].TrimEnd('/')} {archive}");
        return Task.FromResult(IsOffline ? WebResponse.Failed("The network is down.") : new(200, Repack(archive)));
    }

    private byte[] Repack(string archive)
    {
        var root = Shipped(_host, archive);
        foreach (var (name, edit) in Edits)
        {
            if (root["gameMaster"]![name] is JsonArray table)
                edit(table);
        }

        return Archive(root.ToJsonString(), _host.Settings.ArchiveMask);
    }
}
