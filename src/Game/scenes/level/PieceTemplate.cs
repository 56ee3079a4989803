using System.Numerics;
using Engine;

/// <summary>The authored piece view: picture, collider, animator with the piece clips, power-piece looks and named bursts.</summary>
public static class PieceTemplate
{
    /// <summary>Piece pictures are 128 pixels wide, so one picture is one world unit.</summary>
    public const float PixelsPerUnit = 128f;

    /// <summary>
    /// Each name labels both the child object and the SpecialState, so a look is selected by this
    /// string.
    /// </summary>
    static readonly (string Name, string Art)[] Looks =
    [
        ("gnome", "power/rocket_v"), ("gnome_left", "power/rocket_h"), ("chicken", "power/chicken"), ("bomb", "power/bomb"), ("disco", "power/disco"),
    ];

    /// <summary>
    /// Each name must also be a case in ParticleLooks.For, or the piece gets the default spark.
    /// </summary>
    static readonly string[] Bursts = ["delete", "before_boom", "boom", "double_bomb", "double_disco", "feather", "powerup_appear"];

    public static Template Create(AnimationClip[] clips) => new("Piece", root => Build(root, clips));

    static void Build(SceneObject root, AnimationClip[] clips)
    {
        var image = root.AddComponent<SpriteRenderer>();
        image.SortingOrder = ElementView.PieceSortingOrder;
        var collider = root.AddComponent<BoxCollider>();
        collider.Size = new Vector2(BoardGeometry.Spacing, BoardGeometry.Spacing);
        collider.SortingOrder = ElementView.PieceSortingOrder;
        var animator = root.AddComponent<Animator>();
        foreach (var clip in clips) animator.AddState(clip.Name, clip);
        var view = root.AddComponent<ElementView>();
        view.Image = image;
        // Cascades build pieces all the time, so the parts are filled in plain loops without closures.
        view.Specials = new SpecialState[Looks.Length];
        for (var i = 0; i < Looks.Length; i++) view.Specials[i] = new SpecialState(Looks[i].Name, Look(root, Looks[i].Name, Looks[i].Art));
        Dress(view);
        view.Effects = new ElementEffect[Bursts.Length];
        for (var i = 0; i < Bursts.Length; i++) view.Effects[i] = Effect(root, Bursts[i]);
    }

    static ElementEffect Effect(SceneObject root, string name) => new(name, ParticleLooks.Add(root, name))
    {
        Looks = ParticleLooks.ByPiece(name),
        Spawn = BlastLooks.For(name),
        SpawnsByLook = BlastLooks.ByPiece(name),
    };

    /// <summary>The hen gets her flight frames; the mushroom a glow its wind-up tints in the colour of its targets.</summary>
    static void Dress(ElementView view)
    {
        foreach (var special in view.Specials)
        {
            if (special.Name == "chicken")
            {
                var hen = special.Object.AddComponent<ChickenLook>();
                hen.WingsUp = new Sprite("power/chicken_fly_up", PixelsPerUnit);
                hen.WingsDown = new Sprite("power/chicken_fly_down", PixelsPerUnit);
            }
            if (special.Name == "disco") Aura(special.Object);
        }
    }

    static void Aura(SceneObject disco)
    {
        var aura = new SceneObject("Aura", disco).AddComponent<SpriteRenderer>();
        aura.Sprite = new Sprite("power/disco_glow", PixelsPerUnit);
        aura.Size = new Vector2(1.7f, 1.7f);
        aura.Color = Color.White.WithAlpha(0.7f);
        aura.SortingOrder = ElementView.PieceSortingOrder;
    }

    static SceneObject Look(SceneObject root, string name, string art)
    {
        var look = new SceneObject(name, root);
        var renderer = look.AddComponent<SpriteRenderer>();
        renderer.Sprite = new Sprite(art, PixelsPerUnit);
        renderer.SortingOrder = ElementView.LookSortingOrder;
        look.SetActive(false);
        return look;
    }
}
