using Engine;

/// <summary>The travel book lying in the home or on the map's HUD: a tap opens it, unless a decoration panel or a hint holds it shut.</summary>
public sealed class OpenBook : Component, IPointerClickHandler
{
    public BookView Book;
    public AudioSource book;
    public bool locked;

    public override void Awake() => book ??= GetComponent<AudioSource>();

    public void OnPointerClick(PointerEventData eventData)
    {
        if (locked || !(IMapHost.Find()?.IsMap ?? false)) return;
        book?.Play();
        Book?.Show();
        FindObjectOfType<TutorialController>()?.HideBook();
    }

    public void Lock() => locked = true;

    public void Unlock() => locked = false;
}
