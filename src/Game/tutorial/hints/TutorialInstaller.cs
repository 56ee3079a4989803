using Engine;

/// <summary>Puts the tutorial into "main" next to the game controller when the scene was laid out without one.</summary>
public static class TutorialInstaller
{
    public static void Ensure()
    {
        if (Component.FindObjectOfType<TutorialController>() != null) return;
        var controller = Component.FindObjectOfType<GameController>();
        if (controller != null) TutorialBuilder.Create(controller.SceneObject, controller.LevelView);
    }
}
