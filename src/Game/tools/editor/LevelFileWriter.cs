/*
 * Turns a draft into JSON text that is both the saved file and the editor's measure of equality:
 * LevelEditing.Same compares drafts by this text and the asset name. A draft field left out of
 * Write would be lost on saving, and changing it alone would leave no undo step. Write collects
 * the fields in order, Rows and FlowRows encode the board through CodeOf, and Records lays out the
 * lists.
 */
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using Model;

/// <summary>
/// Writes a draft as a level file in the hand-written layout: fields in the definition's order, one board row per line
/// in the loader's one-character codes, one record per line, optional fields only when they differ from their default.
/// </summary>
public static class LevelFileWriter
{
    /// <summary>
    /// CodeOf tries these characters from left to right, so when two parse to the same value the
    /// earlier one is written. A character the loader knows but that is missing here is never
    /// written.
    /// </summary>
    const string CellAlphabet = ".xEA";
    const string PieceAlphabet = ".12345BVHCDP";
    const string EffectAlphabet = ".GBVS123456789";
    const string FlowAlphabet = ".^><";

    /// <summary>
    /// The relaxed encoder keeps letters such as é readable instead of turning them into numeric
    /// escapes; quotes and backslashes are still escaped.
    /// </summary>
    static readonly JsonSerializerOptions TextOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>
    /// These goals are written without a Target, so changing only that value leaves the text, and
    /// with it the result of Same, as it was.
    /// </summary>
    static readonly HashSet<LevelStats> CountedStats =
        [LevelStats.CellsCovered, LevelStats.StumpsRemoved, LevelStats.BranchesRemoved, LevelStats.VineRemoved];

    public static string Write(LevelDraft draft)
    {
        var fields = new List<string>
        {
            Field("Name", Text(draft.Name)),
            Field("Width", Number(draft.Width)),
            Field("Height", Number(draft.Height)),
            Field("TurnsLimit", Number(draft.TurnsLimit)),
        };
        if (draft.Reward != 0) fields.Add(Field("Reward", Number(draft.Reward)));
        if (draft.StarLevel) fields.Add(Field("StarLevel", "true"));
        fields.Add(Field("RawField", Rows(draft, draft.Cells, CellAlphabet, BoardCodes.TryCell)));
        // One piece that differs from the default is enough to write the whole layer; otherwise
        // the field is absent.
        if (draft.Pieces.Any(p => p != LevelParametersElementType.Dummy))
            fields.Add(Field("RawElements", Rows(draft, draft.Pieces, PieceAlphabet, BoardCodes.TryPiece)));
        if (draft.Effects.Any(e => e != 0)) fields.Add(Field("RawFieldEffects", Rows(draft, draft.Effects, EffectAlphabet, BoardCodes.TryEffect)));
        // LevelDraft.Empty fills in Down, and From keeps it where the level gives no direction, so
        // a layer of nothing but Down can be left out.
        if (draft.Flows.Any(f => f != GridPoint.Down)) fields.Add(Field("RawFlowDirections", FlowRows(draft)));
        // The invariant culture keeps the decimal point: a comma, as in 0,5, would break the JSON.
        fields.Add(Field("LevelElements", Records(draft.Palette.Select(p =>
            $"{{ \"Type\": \"{p.Type}\", \"Probability\": {p.Probability.ToString(CultureInfo.InvariantCulture)} }}"))));
        fields.Add(Field("Goals", Records(draft.Goals.Select(GoalRecord))));
        if (draft.Deliveries.Count > 0)
            fields.Add(Field("PlannedDeliveries", Records(draft.Deliveries.Select(d => $"{{ \"Column\": {d.Column}, \"Turn\": {d.Turn} }}"))));
        if (draft.IntroDialog.Length > 0) fields.Add(Field("IntroDialog", Records(draft.IntroDialog.Select(DialogRecord))));
        if (draft.OutroDialog.Length > 0) fields.Add(Field("OutroDialog", Records(draft.OutroDialog.Select(DialogRecord))));
        if (draft.AttemptsToFail != 0) fields.Add(Field("AttemptsToFail", Number(draft.AttemptsToFail)));
        if (!string.IsNullOrEmpty(draft.EasierVersion)) fields.Add(Field("EasierVersion", Text(draft.EasierVersion)));
        if (!string.IsNullOrEmpty(draft.UnlockReplaceable)) fields.Add(Field("UnlockReplaceable", Text(draft.UnlockReplaceable)));
        return "{\n" + string.Join(",\n", fields) + "\n}\n";
    }

    static string Field(string name, string value) => $"  \"{name}\": {value}";

    static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Null is written as an empty string, so a missing name or phrase still gives valid JSON.
    /// </summary>
    static string Text(string value) => JsonSerializer.Serialize(value ?? "", TextOptions);

    static string Records(IEnumerable<string> records)
    {
        var lines = records.ToList();
        return lines.Count == 0 ? "[]" : "[\n    " + string.Join(",\n    ", lines) + "\n  ]";
    }

    static string GoalRecord(Goal goal) => CountedStats.Contains(goal.Stat)
        ? $"{{ \"Stat\": \"{goal.Stat}\" }}"
        : $"{{ \"Stat\": \"{goal.Stat}\", \"Target\": {goal.Target} }}";

    /// <summary>
    /// Calls itself for WomanOption, so a nested option ends up on the same line as its parent.
    /// </summary>
    static string DialogRecord(DialogLine line)
    {
        var parts = new List<string> { $"\"Head\": {Text(line.Head)}" };
        if (line.OpponentPhrase) parts.Add("\"OpponentPhrase\": true");
        parts.Add($"\"Text\": {Text(line.Text)}");
        if (line.WomanOption != null) parts.Add($"\"WomanOption\": {DialogRecord(line.WomanOption)}");
        return "{ " + string.Join(", ", parts) + " }";
    }

    /// <summary>Each row as a string of codes, or as an array of names when one of its cells has no one-character code.</summary>
    static string Rows<T>(LevelDraft draft, T[] values, string alphabet, BoardRows.CharCode<T> parse) where T : struct, Enum =>
        Records(Enumerable.Range(0, draft.Height).Select(y =>
        {
            // With a width of 9, the row at y = 2 skips 18 cells and takes the next 9.
            var row = values.Skip(y * draft.Width).Take(draft.Width).ToList();
            var codes = row.Select(v => CodeOf(v, alphabet, parse)).ToList();
            return codes.All(c => c != null)
                ? Text(new string(codes.Select(c => c.Value).ToArray()))
                : "[" + string.Join(", ", row.Select(v => Text(NameOf(v)))) + "]";
        }));

    /// <summary>
    /// Flows have no names to fall back on, so a direction without a code throws instead of being
    /// written.
    /// </summary>
    static string FlowRows(LevelDraft draft) =>
        Records(Enumerable.Range(0, draft.Height).Select(y =>
            Text(new string(draft.Flows.Skip(y * draft.Width).Take(draft.Width)
                .Select(f => CodeOf(f, FlowAlphabet, BoardCodes.TryFlow) ?? throw new ArgumentException($"flow ({f.x}, {f.y}) is not a unit step")).ToArray()))));

    /// <summary>The first code of the alphabet that the loader reads as this value: the writer shares the loader's tables.</summary>
    static char? CodeOf<T>(T value, string alphabet, BoardRows.CharCode<T> parse)
    {
        foreach (var c in alphabet)
            if (parse(c, out var parsed) && EqualityComparer<T>.Default.Equals(parsed, value)) return c;
        return null;
    }

    static string NameOf<T>(T value) where T : struct, Enum
    {
        if (!typeof(T).IsDefined(typeof(FlagsAttribute), false)) return value.ToString();
        var bits = Convert.ToInt64(value);
        // Members equal to zero are skipped because every value would contain them. A value
        // holding two named bits gives both names joined by a bar.
        var names = Enum.GetValues<T>().Where(f => Convert.ToInt64(f) != 0 && (bits & Convert.ToInt64(f)) == Convert.ToInt64(f)).Select(f => f.ToString());
        return bits == 0 ? "None" : string.Join("|", names);
    }
}
