using System.Text.Json;
using Shared.Database;

namespace Shared.API;

/// <summary>Reads an archive's JSON, unmasked, from a text resource instead of the network.</summary>
public sealed class MasterDataMockClient
{
    public const string MOCK_JSON_PATH = "Json/MasterData";

    public void Get(MasterType type, Action<JsonElement>? onSuccess, Action? onFail)
    {
        if (VZResource.LoadText($"{MOCK_JSON_PATH}/{type.ToString().ToLowerInvariant()}") is { } asset
            && JsonElement.Parse(asset.Text).TryGetProperty(MasterAPIClient.TablesMember, out var tables))
        {
            onSuccess?.Invoke(tables);
        }
        else
        {
            onFail?.Invoke();
        }
    }
}
