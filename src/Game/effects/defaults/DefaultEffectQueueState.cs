using System.Collections;
using System.Numerics;
using Engine;
using Model;

/// <summary>
/// Animates ordinary removals with the match sound, falls that trail each other, arrivals from
/// emitters, in-place appearances and cell-effect changes. The power states use its public
/// routines with delays of their own.
/// </summary>
public sealed class DefaultEffectQueueState : EffectQueueState
{
    /// <summary>Pieces in flight keep at least this many cells behind the piece they trail.</summary>
    public const float FollowGap = 0.95f;

    public float ItemDropAnimationSpeed = 5f;
    public Template goalIconTemplate;
    public SceneObject canvas;
    public LevelView levelView;
    public AudioSource[] Match3Sounds = [];
    public AudioSource MatchGnome;
    public AudioSource MatchChicken;
    public AudioSource MatchBottle;
    public AudioSource MatchDisco;
    public AudioSource VineRemoveSound;
    public AudioSource BoxRemoveSound;
    public AudioSource JellyRemoveSound;

    bool soundTrigger;
    AudioSource pendingMatchSound;
    LevelViewModel level;
    /// <summary>
    /// The last piece sent to each cell, indexed [x, y]. Entries stay when a piece moves on or is
    /// deleted, so Glide checks distance and Deleted itself. Until LevelLoaded the array is empty
    /// and no piece trails another.
    /// </summary>
    ElementViewModel[,] futureElementsMap = new ElementViewModel[0, 0];

    public void LevelLoaded(LevelViewModel level)
    {
        this.level = level;
        futureElementsMap = new ElementViewModel[level.Width, level.Height];
    }

    /// <summary>Forgets who headed where, so trailing never reaches back to an earlier move.</summary>
    public void ClearTops() => Array.Clear(futureElementsMap);

    /// <summary>Arms the match sound for the first deletion of this match.</summary>
    public void Init(Combination combo)
    {
        soundTrigger = true;
        // Drawn from the shared random source even if a replacement below overrides it. An empty
        // Match3Sounds gives null, which plays nothing.
        pendingMatchSound = Match3Sounds.Length > 0 ? Match3Sounds[RandomSource.Shared.Range(0, Match3Sounds.Length)] : null;
        pendingMatchSound = combo.Replacement switch
        {
            RocketElement => MatchGnome,
            ChickenElement => MatchChicken,
            BombElement => MatchBottle,
            DiscoElement => MatchDisco,
            _ => pendingMatchSound,
        };
    }

    public override void ElementDeleted(ElementDeletedMessage message)
    {
        AudioSource sound = null;
        // The first deletion after Init takes the sound and disarms the trigger, so the other
        // pieces of the match get null.
        if (soundTrigger)
        {
            sound = pendingMatchSound;
            soundTrigger = false;
            pendingMatchSound = null;
        }
        Enqueue(DELETED_PHASE, () => AnimateElementDeletion(message, sound));
    }

    public override void EffectRemoved(EffectRemovedMessage message) => Enqueue(DELETED_PHASE, () => AnimateBoxExplosion(message));

    public override void ElementMoved(ElementMovedMessage message)
    {
        // Looked up when the message comes in, not when the routine starts, so message order
        // decides the trail. If A moves to (2, 2) and then on to (2, 3), and B is sent to (2, 2)
        // afterwards, B trails A.
        var follow = TakeTop(message.NewPos, message.Element);
        effectsQueue.Enqueue(new ElementMovementEffect(MOVED_PHASE, () => AnimateElementMovement(message, follow), message.Element));
    }

    public override void ElementAdded(ElementAddedMessage message)
    {
        var p = message.NewPos;
        if (message.FromPos == p)
        {
            // A piece appearing in place trails nobody, but it is recorded so that a later arrival
            // at the cell trails it.
            SetTop(p, message.Element);
            Enqueue(ADDED_PHASE, () => AnimateElementReplaced(message));
            return;
        }
        var follow = TakeTop(p, message.Element);
        effectsQueue.Enqueue(new ElementMovementEffect(MOVED_PHASE, () => AnimateElementAddedFollow(message, follow), message.Element));
    }

    /// <summary>Launches a copy of the collected piece's picture from the piece towards its goal on the level screen.</summary>
    /// <summary>
    /// A piece without a view (deleted twice in one move) sends no icon; its goal is told at once, so the
    /// panel's number does not wait for an icon that never comes.
    /// </summary>
    protected override void StartAnimateGoal(ElementDeletedMessage message)
    {
        if (levelView == null) return;
        if (goalIconTemplate == null || canvas == null || levelView.FieldView == null || !levelView.FieldView.Elements.ContainsKey(message.Element))
        {
            levelView.GoalIconLanded(message.Element, message.GoalIndex);
            return;
        }
        var icon = Spawned(SceneObject.Instantiate(goalIconTemplate, canvas));
        var image = icon.GetComponent<Image>();
        if (image != null) image.Sprite = message.Element.Sprite;
        StartBeside(animateGoal(message, icon, levelView.FieldView.GetGlobalPosition(message.Element)));
    }

    public IEnumerator AnimateBoxExplosion(EffectRemovedMessage message, float delay = 0)
    {
        yield return new WaitForSeconds(delay);
        var sound = message.Effect switch
        {
            FieldEffect.Branches => JellyRemoveSound,
            FieldEffect.Vine => VineRemoveSound,
            FieldEffect.Stump => BoxRemoveSound,
            _ => null,
        };
        sound?.Play();
        message.PostAction?.Invoke();
        levelView?.CellChangeShown(message);
    }

    public IEnumerator AnimateElementReplaced(ElementAddedMessage message, float delay = 0)
    {
        yield return new WaitForSeconds(delay);
        message.PostAction?.Invoke();
        message.Element.AnimationName = NameOf(animations.ElementAppear);
        message.Element.Effect = "powerup_appear";
        yield return null;
    }

    public IEnumerator AnimateElementDeletion(ElementDeletedMessage message, AudioSource playSound, float delay = 0)
    {
        yield return new WaitForSeconds(delay);
        BeginDeletion(message);
        if (playSound != null)
        {
            playSound.Pitch = RandomSource.Shared.Range(0.95f, 1.05f);
            playSound.Play();
        }
        // The piece vanishes halfway through its clip, whereas the disco's own removal routine
        // waits for the whole clip.
        yield return Frames.HoldAfterFrame(Length(animations.ElementDeletion) * 0.5f);
        Vanish(message);
    }

    /// <summary>The end of every removal: hidden, marked deleted, and taken off the board's lists.</summary>
    public static void Vanish(ElementDeletedMessage message)
    {
        message.Element.Visibility = false;
        // Also releases pieces that Glide is holding back behind this one.
        message.Element.Deleted = true;
        message.PostAction?.Invoke();
    }

    IEnumerator AnimateElementMovement(ElementMovedMessage message, ElementViewModel follow = null)
    {
        var e = message.Element;
        var speed = ItemDropAnimationSpeed;
        yield return null;
        yield return Glide(e, message.OldPos, message.NewPos, (message.NewPos - message.OldPos).Magnitude / speed, follow);
        e.X = message.NewPos.x;
        e.Y = message.NewPos.y;
        e.RenderOrder = 0;
        StartBeside(playBounce(e));
    }

    IEnumerator AnimateElementAddedFollow(ElementAddedMessage message, ElementViewModel follow = null)
    {
        var e = message.Element;
        var appear = NameOf(animations.ElementAppear);
        message.PostAction?.Invoke();
        e.X = message.FromPos.x;
        e.Y = message.FromPos.y;
        if (e.AnimationName == appear) e.Visibility = false;
        else ShowAppearing(e, appear);
        yield return null;
        var duration = (message.NewPos - message.FromPos).Magnitude / ItemDropAnimationSpeed;
        yield return Glide(e, message.FromPos, message.NewPos, duration, follow, () =>
        {
            if (!e.Visibility) ShowAppearing(e, appear);
        });
        e.X = message.NewPos.x;
        e.Y = message.NewPos.y;
        StartBeside(playBounce(e));
    }

    static void ShowAppearing(ElementViewModel e, string appear)
    {
        e.Visibility = true;
        e.AnimationName = appear;
    }

    /// <summary>
    /// Moves a piece in a straight line at constant speed. While the trailed piece is still on the
    /// board and closer than the gap, the piece holds still and its clock stops.
    /// </summary>
    static IEnumerator Glide(ElementViewModel e, GridPoint from, GridPoint to, float duration, ElementViewModel follow, Action afterStep = null)
    {
        var elapsed = 0f;
        while (elapsed < duration)
        {
            var dt = Time.DeltaTime;
            elapsed += dt;
            var (x, y) = (e.X, e.Y);
            e.X = interpolate(from.x, to.x, elapsed, duration);
            e.Y = interpolate(from.y, to.y, elapsed, duration);
            // Tests the new position and, if it is too close, puts position and clock back. With
            // the trailed piece resting at y = 3, a step from 2.0 to 2.1 leaves 0.9 and is undone,
            // while one to 2.04 leaves 0.96 and stands. Neighbouring cells are 1 apart, more than
            // the gap, so a piece can land beside a resting one.
            if (follow != null && !follow.Deleted && Distance(e, follow) < FollowGap)
            {
                e.Y = y;
                e.X = x;
                elapsed -= dt;
            }
            afterStep?.Invoke();
            yield return null;
        }
    }

    static float Distance(ElementViewModel a, ElementViewModel b) => MathF.Sqrt((a.X - b.X) * (a.X - b.X) + (a.Y - b.Y) * (a.Y - b.Y));

    /// <summary>
    /// Flies the icon from the piece's world position to its goal's entry, speeding up on the way; the
    /// flight ends only once the entry has shown the landing.
    /// </summary>
    IEnumerator animateGoal(ElementDeletedMessage message, SceneObject g, Vector2 start)
    {
        var mover = g.GetComponent<PlaceUIElementAtWorldPosition>();
        var path = new GoalIconPath(start, levelView.GetGoalPos(message.GoalIndex));
        mover?.MoveToClickPoint(path.Position);
        while (!path.Arrived)
        {
            path.Step(Time.DeltaTime);
            mover?.MoveToClickPoint(path.Position);
            if (!path.Arrived) yield return null;
        }
        Despawn(g);
        yield return new WaitForSeconds(levelView.GoalIconLanded(message.Element, message.GoalIndex));
    }

    IEnumerator playBounce(ElementViewModel element)
    {
        element.AnimationName = NameOf(animations.ElementBounce);
        yield return Frames.HoldAfterFrame(Length(animations.ElementBounce));
    }

    /// <summary>Makes the piece the one heading for p; returns the piece it trails there, if another.</summary>
    ElementViewModel TakeTop(GridPoint p, ElementViewModel element)
    {
        var top = TopAt(p);
        SetTop(p, element);
        // A piece sent again to its own last destination must not trail itself: the distance would
        // be 0, below the gap, and Glide would never end.
        return top != element ? top : null;
    }

    ElementViewModel TopAt(GridPoint p) => IsOnMap(p) ? futureElementsMap[p.x, p.y] : null;

    void SetTop(GridPoint p, ElementViewModel element)
    {
        if (IsOnMap(p)) futureElementsMap[p.x, p.y] = element;
    }

    /// <summary>
    /// Positions off the board read as null in TopAt and are ignored by SetTop, so pieces sent
    /// there move without trailing.
    /// </summary>
    bool IsOnMap(GridPoint p) => p.x >= 0 && p.y >= 0 && p.x < futureElementsMap.GetLength(0) && p.y < futureElementsMap.GetLength(1);
}
