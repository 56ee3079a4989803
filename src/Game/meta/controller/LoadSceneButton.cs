using Engine;

/// <summary>A tappable map object that leads to another content scene, once <see cref="LevelToUnlock"/> (if named) is completed.</summary>
public sealed class LoadSceneButton : Component, IPointerClickHandler
{
    public string SceneName;
    public string LevelToUnlock;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!string.IsNullOrEmpty(LevelToUnlock) && !UserStateController.Instance.IsLevelCompleted(LevelToUnlock))
        {
            LockedAnswer.Give(SceneObject, "locked_signpost", LockedAnswer.LevelNumber(LevelToUnlock));
            return;
        }
        FindObjectOfType<GameController>()?.LoadScene(SceneName);
    }
}
