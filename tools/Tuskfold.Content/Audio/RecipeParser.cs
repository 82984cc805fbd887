/*
 * Reads a recipe line by line, choosing what to do by the first word and the number of words. The
 * open voice and section are the state that decides where a line goes: with a section open, a line
 * that is no keyword is bars for a voice, otherwise it is a layer. At the end the loose layers
 * become one note at time zero, ahead of the score's notes.
 */
namespace Tuskfold.Content.Audio;

/// <summary>Reads a .sound file: loose layers, which sound once, and a score of voices and sections.</summary>
public sealed class RecipeParser
{
    private readonly List<Layer> _loose = [];
    private readonly Score _score = new();
    /// <summary>
    /// Null until the first voice line and never null again, so loose layers must come before any
    /// voice.
    /// </summary>
    private List<Layer>? _voice;
    private Section? _section;
    private double _loudness = -18;
    private double _room;

    private RecipeParser() { }

    public static Recipe Parse(string text)
    {
        var parser = new RecipeParser();
        foreach (var (index, line) in text.Split('\n').Index())
        {
            // Only a word that begins with # starts a comment, so the note F#4 survives. Splitting
            // on any white space also drops a carriage return.
            string[] words =
            [
                .. line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries).TakeWhile(word => word[0] != '#'),
            ];
            try
            {
                parser.Read(words);
            }
            catch (ContentException e)
            {
                throw new ContentException(e.Message, index + 1);
            }
        }

        // The zero length is never used, since AddLayer insists that loose layers bring their own.
        var effect = new Note(parser._loose, Start: 0, Length: 0, Shift: 0, Gain: 1);
        return new Recipe([effect, .. parser._score.Notes], parser._loudness, parser._room);
    }

    private void Read(string[] words)
    {
        switch (words)
        {
            case []:
                break;
            case ["loudness", var value]:
                _loudness = LayerParser.Number(value, -40, 0);
                break;
            case ["room", var value]:
                _room = LayerParser.Number(value, 0, 1);
                break;
            case ["tempo", var value]:
                _score.Tempo = LayerParser.Number(value, 20, 400);
                break;
            case ["chord", var name, _, ..]:
                _score.AddChord(name, words[2..]);
                break;
            // Closing the section lets the next lines be read as layers again. Were it left open,
            // "saw length=1" would be taken for bars of a voice called saw.
            case ["voice", var name]:
                (_voice, _section) = (_score.AddVoice(name), null);
                break;
            case ["section", var name]:
                _section = _score.AddSection(name, null);
                break;
            case ["section", var name, "like", var model]:
                _section = _score.AddSection(name, model);
                break;
            case ["play", .. var sections]:
                // Sections are turned into notes at once, so later tempo lines or bars do not
                // change what has been played.
                Array.ForEach(sections, _score.Play);
                break;
            // Must stay below the keywords and above the layers. Joining with single spaces means
            // that AddBars finds no empty steps within a bar.
            case [var voice, .. var steps] when _section is not null:
                _score.AddBars(_section, voice, string.Join(' ', steps));
                break;
            default:
                AddLayer(LayerParser.Parse(words) ?? throw new ContentException($"\"{words[0]}\" is not understood"));
                break;
        }
    }

    private void AddLayer(Layer layer)
    {
        if (_voice is null && layer.Length is null)
            throw new ContentException("a layer outside a voice needs a length");
        (_voice ?? _loose).Add(layer);
    }
}
