/*
 * Converts one layer object into a SoundLayer, turning note names into frequencies and filling in
 * defaults for absent fields. Some defaults depend on other values: the gate on step, delay and
 * sound duration, and the final cutoff on the initial one, so those are read first. Any invalid
 * value throws SoundFormatException with its full path, which abandons the layer and, through the
 * caller, the whole sound.
 */
using System.Text.Json;

namespace Engine;

/// <summary>Reads one entry of a sound's "layers" array.</summary>
internal static class SoundLayerParser
{
    const float MaxSeconds = 30f;
    const string Rest = "-";
    static readonly string[] layerFields = ["wave", "notes", "step", "delay", "gate", "envelope", "glide", "vibrato", "lowpass", "lowpassEnd", "gain"];
    static readonly string[] envelopeFields = ["attack", "decay", "sustain", "release"];
    static readonly string[] vibratoFields = ["rate", "depth"];

    public static SoundLayer Parse(JsonElement element, string path, float soundDuration)
    {
        var fields = new JsonFields(element, path, layerFields);
        var wave = ParseWave(fields);
        // Noise needs no pitch, so without notes it gets one step holding one dummy frequency; an
        // empty step would be a rest and sound nothing.
        var steps = wave == Waveform.Noise && !fields.Has("notes") ? [[0f]] : ParseSteps(fields);
        var step = fields.Number("step", 0f, 0f, MaxSeconds);
        var delay = fields.Number("delay", 0f, 0f, MaxSeconds);
        // Without a gate, notes last one step, or with no step the rest of the sound: duration 2
        // and delay 0.5 give 1.5. The floor keeps the gate positive when the delay reaches past
        // the end.
        var gate = fields.Number("gate", step > 0f ? step : Math.Max(0.001f, soundDuration - delay), 0.001f, MaxSeconds);
        // Kept in a local because it is also the default end cutoff, which leaves the filter
        // constant when only "lowpass" is given.
        var lowPass = fields.Number("lowpass", 0f, 0f, 20000f);
        return new SoundLayer(wave, steps, step, delay, gate,
            ParseEnvelope(fields),
            fields.Number("glide", 0f, -48f, 48f),
            ParseVibrato(fields),
            lowPass,
            fields.Number("lowpassEnd", lowPass, 0f, 20000f),
            fields.Number("gain", 1f, 0f, 4f));
    }

    static Waveform ParseWave(JsonFields fields)
    {
        var text = fields.String("wave");
        // Enum.TryParse also accepts numeric text, so "2" would pass as Square without the int
        // check.
        if (Enum.TryParse<Waveform>(text, ignoreCase: true, out var wave) && Enum.IsDefined(wave) && !int.TryParse(text, out _)) return wave;
        throw new SoundFormatException(fields.Path("wave"), $"must be sine, triangle, square, saw or noise (is '{text}')");
    }

    static IReadOnlyList<IReadOnlyList<float>> ParseSteps(JsonFields fields)
    {
        var steps = new List<IReadOnlyList<float>>();
        var index = 0;
        foreach (var item in fields.Array("notes").EnumerateArray())
        {
            var field = $"{fields.Path("notes")}[{index++}]";
            if (item.ValueKind != JsonValueKind.String) throw new SoundFormatException(field, "must be a note name such as \"E5\"");
            steps.Add(ParseChord(item.GetString(), field));
        }
        return steps;
    }

    /// <summary>"-" is a rest, "C4+E4+G4" a chord.</summary>
    static IReadOnlyList<float> ParseChord(string text, string field)
    {
        // A rest stays in the list as an empty chord, so later steps keep their start times. It
        // must be the whole text: "C4+-" fails as a bad note name.
        if (text == Rest) return [];
        var chord = new List<float>();
        foreach (var name in text.Split('+'))
        {
            if (!NotePitch.TryParse(name.Trim(), out var midi)) throw new SoundFormatException(field, $"'{name}' is not a note name");
            chord.Add(NotePitch.Frequency(midi));
        }
        return chord;
    }

    static Envelope ParseEnvelope(JsonFields layer)
    {
        // No envelope means Pluck as a whole; a partial one takes just its missing fields from
        // Pluck, so {"sustain": 1} keeps the 0.005 s attack.
        if (!layer.TryGet("envelope", out var element)) return Envelope.Pluck;
        var fields = new JsonFields(element, layer.Path("envelope"), envelopeFields);
        return new Envelope(
            fields.Number("attack", Envelope.Pluck.Attack, 0f, MaxSeconds),
            fields.Number("decay", Envelope.Pluck.Decay, 0f, MaxSeconds),
            fields.Number("sustain", Envelope.Pluck.Sustain, 0f, 1f),
            fields.Number("release", Envelope.Pluck.Release, 0f, MaxSeconds));
    }

    static Vibrato ParseVibrato(JsonFields layer)
    {
        if (!layer.TryGet("vibrato", out var element)) return Vibrato.None;
        var fields = new JsonFields(element, layer.Path("vibrato"), vibratoFields);
        // Unlike the envelope, a vibrato object has no defaults and must give both fields.
        return new Vibrato(fields.RequiredNumber("rate", 0f, 40f), fields.RequiredNumber("depth", 0f, 12f));
    }
}
