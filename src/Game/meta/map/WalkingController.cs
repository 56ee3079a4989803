using System.Collections;
using System.Numerics;
using Engine;

/// <summary>
/// Walks the player's character along the map path to the first level not yet completed, and scales
/// the character by depth: smaller towards the top of the walking area.
/// </summary>
public sealed class WalkingController : Component
{
    const float ArrivalDistance = 0.3f;
    const float LookAhead = 3f;

    public float UpperScale = 0.95f;
    public float LowerScale = 1f;
    public LineRenderer Pathline;
    public LevelButton[] Levels = [];
    public PlayerView player;

    /// <summary>Where the character stands relative to its level button (subtracted), before the depth scale; a button may have its own.</summary>
    public Vector2 StandOffset = new(4f, 0f);

    /// <summary>The walking area in local space, y up: <c>Y</c> is its bottom edge; bottom and height set the depth scale.</summary>
    public ScreenRect walkingAreaBounds;

    public Vector2[] Positions = [];
    IMapHost gameController;
    bool walking;

    public bool IsWalking => walking;

    public override void Awake()
    {
        if (Pathline != null) Positions = pathPoints(Pathline);
        gameController = IMapHost.Find();
    }

    public override void Start()
    {
        player ??= SceneObject.GetComponentInChildren<PlayerView>(includeInactive: true);
        if (player != null) player.SceneObject.LocalPosition = getClosestOnLine(getFirstUncompletedLevelPos());
    }

    public override void Update()
    {
        if (player == null || walkingAreaBounds.Height <= 0f) return;
        var y = player.SceneObject.LocalPosition.Y;
        var s = UpperScale + (LowerScale - UpperScale) * (1f - (y - walkingAreaBounds.Y) / walkingAreaBounds.Height);
        var sign = player.SceneObject.LocalScale.X < 0f ? -1f : 1f;
        player.SceneObject.LocalScale = new Vector2(s * sign, s);
    }

    public void Stop()
    {
        player?.Idle();
        walking = false;
    }

    public void MovePlayerToNextLevel()
    {
        var target = getFirstUncompletedLevelPos();
        if (!(host?.IsMap ?? false)) return;
        Log.Info($"pos: {target}");
        var lineTarget = getClosestOnLine(target);
        if (walking) return;
        Log.Info($"localTarget: {lineTarget}");
        StartCoroutine(Positions.Length > 0 ? moveOnLine(lineTarget) : move(lineTarget));
    }

    /// <summary>Local position beside the first button whose own level is not completed (the last button when all are).</summary>
    public Vector2 getFirstUncompletedLevelPos()
    {
        var buttons = Levels.Where(b => b != null).ToArray();
        if (player != null && buttons.Length == 0) return player.SceneObject.LocalPosition;
        if (buttons.Length == 0) return Vector2.Zero;
        var button = buttons.FirstOrDefault(b => !isCompleted(b)) ?? buttons[^1];
        return toLocal(button.SceneObject.Position) - (button.StandOffset ?? StandOffset) * UpperScale;
    }

    public Vector2 getClosestOnLine(Vector2 pos) => PathLine.ClosestOnLine(Positions, pos);

    /// <summary>The path in this controller's local space, whether the line keeps local or world points.</summary>
    Vector2[] pathPoints(LineRenderer line)
    {
        var local = line.GetComponent<MapPath>();
        if (local == null) return line.Points.Select(toLocal).ToArray();
        var toHere = local.SceneObject.LocalToWorld * SceneObject.WorldToLocal;
        return local.LocalPoints.Select(p => Vector2.Transform(p, toHere)).ToArray();
    }

    IMapHost host => gameController ??= IMapHost.Find();

    bool isCompleted(LevelButton button) =>
        button.Level != null && (host?.IsLevelCompeted(button.Level) ?? UserStateController.Instance.IsLevelCompleted(button.Level.AssetName));

    Vector2 toLocal(Vector2 world) => Vector2.Transform(world, SceneObject.WorldToLocal);

    IEnumerator move(Vector2 target) => walk(target, () => PathLine.Normalized(target - playerPosition));

    IEnumerator moveOnLine(Vector2 target)
    {
        Log.Info($"targetPosition: {target}");
        return walk(target, () =>
        {
            var linePos = getClosestOnLine(playerPosition + PathLine.Normalized(target - playerPosition) * LookAhead);
            Log.Info($"linePos: {linePos}");
            return PathLine.Normalized(linePos - playerPosition);
        });
    }

    IEnumerator walk(Vector2 target, Func<Vector2> heading)
    {
        player ??= SceneObject.GetComponentInChildren<PlayerView>(includeInactive: true);
        if (player == null) yield break;
        player.Walk();
        walking = true;
        yield return null;
        var timeLeft = walkTimeLimit(target);
        while (Vector2.Distance(target, playerPosition) > ArrivalDistance)
        {
            timeLeft -= Time.DeltaTime;
            if (timeLeft < 0f)
            {
                // A path that keeps turning the character away would otherwise leave it walking for good.
                Log.Warning($"The character could not reach {target} on the path; placed there");
                player.SceneObject.LocalPosition = target;
                break;
            }
            player.SceneObject.LocalPosition += heading() * player.WalkingSpeed * Time.DeltaTime;
            yield return null;
        }
        walking = false;
        player.Idle();
    }

    float walkTimeLimit(Vector2 target) =>
        player.WalkingSpeed > 0f ? 3f * Vector2.Distance(target, playerPosition) / player.WalkingSpeed + 2f : 0f;

    Vector2 playerPosition => player.SceneObject.LocalPosition;
}
