namespace Engine;

/// <summary>Note names ("C5", "F#4", "Bb3") to MIDI numbers and frequencies; A4 = 440 Hz.</summary>
public static class NotePitch
{
    static readonly int[] letterSemitones = [9, 11, 0, 2, 4, 5, 7]; // A B C D E F G

    public static bool TryParse(string name, out int midi)
    {
        midi = 0;
        if (string.IsNullOrEmpty(name) || name.Length < 2) return false;
        var letter = char.ToUpperInvariant(name[0]);
        if (letter < 'A' || letter > 'G') return false;
        var semitone = letterSemitones[letter - 'A'];
        var rest = name.AsSpan(1);
        if (rest[0] == '#') { semitone++; rest = rest[1..]; }
        else if (rest[0] == 'b') { semitone--; rest = rest[1..]; }
        if (!int.TryParse(rest, System.Globalization.NumberStyles.None, null, out var octave) || octave > 9) return false;
        midi = (octave + 1) * 12 + semitone;
        return true;
    }

    public static float Frequency(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    /// <summary>Pitch class 0..11 with C = 0.</summary>
    public static int PitchClass(int midi) => ((midi % 12) + 12) % 12;
}
