using Shared.Database;

/// <summary>Display texts by key. A key without a row reads "".</summary>
public sealed class WordService : Singleton<WordService>
{
    public string GetWord(string key) => DBModel.I.Game.Word.Find(key)?.Text ?? "";
}
