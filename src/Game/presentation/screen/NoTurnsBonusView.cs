using Engine;

/// <summary>One bonus of an out-of-turns offer: one to three copies of its picture, or a count above one.</summary>
public class NoTurnsBonusView : Component
{
    public Image[] images = [];
    public TextLabel Number;
    public SceneObject One;
    public SceneObject Two;
    public SceneObject Three;

    public void Set(Sprite sprite, int number)
    {
        if (Number != null)
        {
            Number.Text = number.ToString();
            Number.SceneObject.SetActive(number > 1);
        }
        One?.SetActive(number == 1);
        Two?.SetActive(number == 2);
        Three?.SetActive(number == 3);
        foreach (var image in images) image.Sprite = sprite;
    }
}
