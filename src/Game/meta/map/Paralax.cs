using System.Numerics;
using Engine;

/// <summary>
/// Fits the map picture to the screen, lets the player drag it within its edges and shifts the
/// layers by how far the view is from the picture's middle. The picture overflows the screen along
/// one axis (sideways for a wide picture, up and down for a tall one) and scrolls along that axis.
/// </summary>
public sealed class Paralax : Component, IPointerDownHandler, IDragHandler
{
    public SceneObject[] layers = [];
    public float EffectStrength;
    public SpriteRenderer dragZone;
    public Vector2[] initialLayersPositions = [];
    public Vector2 minPosition;
    public Vector2 maxPosition;
    IMapHost gameController;
    Vector2 dragStartMousePosition;
    Vector2 dragStartPosition;
    bool locked;
    Vector2 half;

    public bool IsLocked => locked;

    public override void Awake() => gameController = IMapHost.Find();

    public override void Start()
    {
        fitToScreen();
        initialLayersPositions = layers.Select(l => l?.LocalPosition ?? Vector2.Zero).ToArray();
        clamp();
    }

    public override void Update()
    {
        clamp();
        if (dragZone == null) return;
        var offset = Camera.MainOrDefault.Center - dragZone.SceneObject.Position;
        var ratio = new Vector2(ratioOf(offset.X, half.X), ratioOf(offset.Y, half.Y));
        for (var i = 0; i < layers.Length && i < initialLayersPositions.Length; i++)
            if (layers[i] != null) layers[i].LocalPosition = initialLayersPositions[i] + EffectStrength * ratio * i;
    }

    public void Lock() => locked = true;

    public void Unlock() => locked = false;

    /// <summary>Puts the map so that a point of it is in the middle of the screen, as far as the edges allow.</summary>
    public void CenterOn(Vector2 worldPoint)
    {
        SceneObject.Position += Camera.MainOrDefault.Center - worldPoint;
        clamp();
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (locked) return;
        dragStartMousePosition = eventData.WorldPosition;
        dragStartPosition = SceneObject.Position;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (locked || !(host?.IsMap ?? true)) return;
        SceneObject.Position = dragStartPosition + (eventData.WorldPosition - dragStartMousePosition);
    }

    IMapHost host => gameController ??= IMapHost.Find();

    void fitToScreen()
    {
        if (dragZone == null) return;
        var camera = Camera.MainOrDefault;
        var bottomLeft = camera.ViewportToWorldPoint(Vector2.Zero);
        var topRight = camera.ViewportToWorldPoint(Vector2.One);
        var screen = topRight - bottomLeft;
        var picture = dragZone.WorldSize;
        if (picture.X <= 0f || picture.Y <= 0f) return;
        scaleAndMeasure(screen.Y / picture.Y, picture, bottomLeft, topRight);
        // A picture narrower than the screen at screen height is fitted to the width instead.
        if (maxPosition.X < minPosition.X) scaleAndMeasure(screen.X / picture.X, picture, bottomLeft, topRight);
    }

    void scaleAndMeasure(float s, Vector2 picture, Vector2 bottomLeft, Vector2 topRight)
    {
        SceneObject.LocalScale = new Vector2(s, s);
        half = picture * s / 2f;
        minPosition = topRight - half;
        maxPosition = bottomLeft + half;
    }

    void clamp()
    {
        var p = SceneObject.Position;
        SceneObject.Position = new Vector2(clampAxis(p.X, minPosition.X, maxPosition.X), clampAxis(p.Y, minPosition.Y, maxPosition.Y));
    }

    static float clampAxis(float value, float min, float max) => min <= max ? Math.Clamp(value, min, max) : (min + max) / 2f;

    static float ratioOf(float offset, float halfSize) => halfSize > 0f ? offset / halfSize : 0f;
}
