using Engine;

/// <summary>One goal in the intro and offer windows: its picture with the count still missing, or a checkmark once reached.</summary>
public class BigGoalView : Component
{
    public TextLabel Number;
    public SceneObject Checkmark;
    public Image Image;

    public void Set(int number)
    {
        var reached = number <= 0;
        Checkmark?.SetActive(reached);
        Number?.SceneObject.SetActive(!reached);
        if (!reached && Number != null) Number.Text = number.ToString();
    }

    public void SetImage(Sprite sprite)
    {
        if (Image != null) Image.Sprite = sprite;
    }
}
