/*
 * Holds a tune's voices, chords and sections by name and turns played sections into timed notes.
 * AddBars cuts bars into equal steps, and Play lays a section's tracks side by side from the
 * running time, appends their notes and moves that time on. Names must be defined before they are
 * used, and Tempo and bars count only if set before Play.
 */
namespace Tuskfold.Content.Audio;

/// <summary>A slice of a bar: notes struck, a rest (no pitches), or the last step held on.</summary>
public sealed record Step(int[] Pitches, bool Holds = false, bool Drum = false, double Gain = 1);

/// <summary>Each voice's bars. A voice without bars of its own plays as in the model section.</summary>
public sealed class Section(Section? model)
{
    public Dictionary<string, List<Step[]>> Own { get; } = [];

    /// <summary>
    /// UnionBy keeps the first entry for a key, so a section's own bars win over the model's. It is
    /// worked out on reading, and goes on through the model's own model.
    /// </summary>
    public IEnumerable<KeyValuePair<string, List<Step[]>>> Tracks =>
        Own.UnionBy(model?.Tracks ?? [], track => track.Key);
}

/// <summary>Named voices, chords and sections, and the notes of the sections played so far.</summary>
public sealed class Score
{
    private const int BeatsInBar = 4;

    private readonly Dictionary<string, List<Layer>> _voices = [];
    private readonly Dictionary<string, int[]> _chords = [];
    private readonly Dictionary<string, Section> _sections = [];
    private double _time;

    public double Tempo { get; set; } = 120;

    public List<Note> Notes { get; } = [];

    public List<Layer> AddVoice(string name) => Add(_voices, name, []);

    public void AddChord(string name, string[] notes) => Add(_chords, name, [.. notes.Select(PitchOf)]);

    /// <summary>
    /// The model is looked up before the new section is added, so a section cannot be modelled on
    /// itself and chains of models always end.
    /// </summary>
    public Section AddSection(string name, string? model) =>
        Add(_sections, name, new Section(model is null ? null : Find(_sections, model, "section")));

    public void AddBars(Section section, string voice, string bars)
    {
        // Called only for its exception: Play later indexes the voices without checking.
        Find(_voices, voice, "voice");
        section.Own.TryAdd(voice, []);
        var track = section.Own[voice];
        foreach (var bar in bars.Split('|', StringSplitOptions.TrimEntries))
        {
            // Bars are appended, so "%" can repeat the last bar of an earlier line. It shares that
            // bar's array, which Play only reads. As a track's very first bar it is read as an
            // ordinary step.
            track.Add(bar switch
            {
                "" => throw new ContentException("a bar is empty"),
                "%" when track.Count > 0 => track[^1],
                _ => [.. bar.Split(' ').Select(StepOf)],
            });
        }
    }

    /// <summary>Appends a section, written as its name or, to raise it two semitones, <c>name+2</c>.</summary>
    public void Play(string entry)
    {
        var parts = entry.Split('+', 2);
        var transpose = parts is [_, var semitones] ? LayerParser.Number(semitones, 0, 12) : 0;
        var tracks = Find(_sections, parts[0], "section").Tracks.ToList();
        // A section without tracks counts 0 bars, so it adds no notes and takes no time.
        var barCount = tracks.Select(track => track.Value.Count).DefaultIfEmpty().Max();
        var barSeconds = BeatsInBar * 60 / Tempo;
        foreach (var (voice, bars) in tracks)
        {
            // Shorter tracks loop, but only whole times: 2 bars fill 8 by playing four times,
            // while 3 bars are refused.
            if (barCount % bars.Count != 0)
                throw new ContentException($"{voice}'s {bars.Count} bars do not fill the {barCount} of {parts[0]}");

            // Index of the first note of the latest step. Starting at the end of the list keeps a
            // hold that opens a track from stretching another track's notes, and living outside
            // the bar loop lets a hold cross a bar line.
            var sounding = Notes.Count;
            for (var bar = 0; bar < barCount; bar++)
            {
                var steps = bars[bar % bars.Count];
                var length = barSeconds / steps.Length;
                foreach (var (index, step) in steps.Index())
                {
                    if (step.Holds)
                    {
                        // At tempo 120 a bar lasts 2 s, so in "C4 - - ." the note grows from 0.5
                        // to 1.5 s. After a rest the range is empty and the hold prolongs the
                        // silence.
                        for (var i = sounding; i < Notes.Count; i++)
                            Notes[i] = Notes[i] with { Length = Notes[i].Length + length };
                        continue;
                    }

                    sounding = Notes.Count;
                    var start = _time + bar * barSeconds + index * length;
                    Notes.AddRange(step.Pitches.Select(pitch =>
                        new Note(_voices[voice], start, length, step.Drum ? 0 : pitch + transpose, step.Gain)));
                }
            }
        }

        // Moved only after the last track, because they all start from the same time.
        _time += barCount * barSeconds;
    }

    /// <summary>
    /// Chords are looked up before notes, so a chord named C4 hides the note. The four signs above
    /// come first and cannot be redefined by a chord.
    /// </summary>
    private Step StepOf(string word) => word switch
    {
        "." => new Step([]),
        "-" => new Step([], Holds: true),
        "X" => new Step([0], Drum: true),
        "x" => new Step([0], Drum: true, Gain: 0.5),
        _ => new Step(_chords.GetValueOrDefault(word) ?? [PitchOf(word)]),
    };

    private static int PitchOf(string word) =>
        Tuning.Semitones(word) ?? throw new ContentException($"\"{word}\" is not a note");

    /// <summary>
    /// Handing the value back lets the caller go on filling what is stored, as RecipeParser does
    /// with a voice's list of layers.
    /// </summary>
    private static T Add<T>(Dictionary<string, T> named, string name, T value) =>
        named.TryAdd(name, value) ? value : throw new ContentException($"\"{name}\" is defined twice");

    private static T Find<T>(Dictionary<string, T> named, string name, string kind) =>
        named.TryGetValue(name, out var value) ? value : throw new ContentException($"no {kind} is called \"{name}\"");
}
