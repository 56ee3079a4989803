/*
 * Rebuilds a window from a LevelViewModel on each UpdateView call. Old goal views are destroyed
 * and new ones made, then the labels are written from the current offer. Bonuses turns that offer
 * into a sorted list, and the length of the list decides which panel ShowBonuses turns on.
 */
using Engine;

/// <summary>Fills the out-of-turns window: the goals still open, the price and turns of the current offer, and its bonus pieces.</summary>
public class NoMovesController : Component
{
    public SceneObject BigGoalHolder;
    public Template BigGoalViewTemplate;
    public TextLabel PriceLabel;
    public TextLabel[] TurnsLabels = [];
    public SceneObject[] Panels = [];
    public Sprite Chicken;
    public Sprite Mushroom;
    public Sprite Gnome;
    public Sprite Bottle;

    public void UpdateView(LevelViewModel dataContext)
    {
        ScreenObjects.DestroyChildren(BigGoalHolder);
        foreach (var (sprite, count) in dataContext.Goals)
        {
            var goal = SceneObject.Instantiate(BigGoalViewTemplate, BigGoalHolder).GetComponent<BigGoalView>();
            goal.Set(count);
            goal.SetImage(sprite);
        }
        var offer = dataContext.CurrentOffer;
        if (PriceLabel != null) PriceLabel.Text = offer.Price.ToString();
        foreach (var label in TurnsLabels) label.Text = offer.ExtraTurns.ToString();
        ShowBonuses(Bonuses(offer));
    }

    /// <summary>The offer's bonus pieces, largest count first; kinds the offer does not give are left out.</summary>
    internal List<(Sprite sprite, int count)> Bonuses(Model.NoTurnsOffer offer)
    {
        var list = new List<(Sprite sprite, int count)>
        {
            (Bottle, offer.ExtraBottles), (Chicken, offer.ExtraChickens), (Mushroom, offer.ExtraDiscoshrooms), (Gnome, offer.ExtraGnomes),
        };
        // The sort is stable, so equal counts keep the order written above: 1 bottle, 1 chicken
        // and 2 gnomes give gnome, bottle, chicken.
        return list.Where(b => b.count != 0).OrderByDescending(b => b.count).ToList();
    }

    void ShowBonuses(List<(Sprite sprite, int count)> bonuses)
    {
        for (var i = 0; i < Panels.Length; i++)
        {
            // A panel's index is the number of bonuses it serves: two bonuses turn on Panels[2]
            // and turn off the rest. No panel shows if the count reaches Panels.Length.
            var shown = i == bonuses.Count;
            Panels[i].SetActive(shown);
            if (!shown) continue;
            var views = Panels[i].GetComponentsInChildren<NoTurnsBonusView>(includeInactive: true);
            for (var j = 0; j < bonuses.Count && j < views.Count; j++) views[j].Set(bonuses[j].sprite, bonuses[j].count);
        }
    }
}
