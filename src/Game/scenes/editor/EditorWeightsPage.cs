/*
 * Builds one row per SimpleElementType except Dummy, with a problem label for LevelElements below
 * the last row. The buttons write weights through SetWeight, while the value and share texts are
 * filled by the callback given to OnRefresh, which reads the draft again.
 */
using System.Globalization;
using Engine;
using Model;

/// <summary>The Palette page: the weight of each ordinary kind in random fill and refill (0 leaves it out), with its share.</summary>
public static class EditorWeightsPage
{
    const float Top = EditorScene.PageTop + 6f;
    const float Row = 34f;
    const float Step = 0.25f;

    static readonly SimpleElementType[] Kinds = Enum.GetValues<SimpleElementType>().Where(t => t != SimpleElementType.Dummy).ToArray();

    public static void Build(SceneObject page, EditorController controller)
    {
        for (var i = 0; i < Kinds.Length; i++) row(page, controller, Kinds[i], Top + i * Row);
        controller.ShowProblemsOf("LevelElements", EditorUi.Problem(page, "Palette", 16f, Top + Kinds.Length * Row + 4f, 508f, 30f));
    }

    static void row(SceneObject page, EditorController controller, SimpleElementType kind, float y)
    {
        var editing = controller.Editing;
        // Reads the draft on each call, so the button and refresh closures see the current weight;
        // a kind missing from the palette counts as 0.
        float weight() => editing.Draft.Palette.Where(p => p.Type == kind).Select(p => p.Probability).FirstOrDefault();
        EditorUi.Picture(page, kind + " icon", "pieces/" + kind.ToString().ToLowerInvariant(), 16f, y, 30f, 30f);
        var (_, value) = EditorUi.Stepper(page, kind.ToString(), 52f, y, 80f,
            () => editing.SetWeight(kind, Math.Max(0f, weight() - Step)), () => editing.SetWeight(kind, weight() + Step), 64f);
        var share = EditorUi.Label(page, kind + " share", "", 16f, 310f, y, 200f, 30f, color: EditorUi.Faint);
        controller.OnRefresh(() =>
        {
            // The share is taken of the whole palette's sum: with weights 1, 1 and 0.5 the total
            // is 2.5, so the last shows 20%.
            var total = editing.Draft.Palette.Sum(p => p.Probability);
            var w = weight();
            value.Text = w > 0 ? w.ToString("0.##", CultureInfo.InvariantCulture) : "off";
            share.Text = w > 0 && total > 0 ? $"{w * 100f / total:0}% of new pieces" : "not drawn";
        });
    }
}
