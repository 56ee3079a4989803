using Engine;

/// <summary>Replaces the scene it lives in by another: loads the next one, makes it active, then unloads its own.</summary>
public sealed class SceneChange : Component
{
    public void To(string next)
    {
        StopAllCoroutines();
        StartCoroutine(change(next));
    }

    System.Collections.IEnumerator change(string next)
    {
        var own = SceneObject.Scene?.Name;
        yield return SceneManager.LoadSceneAsync(next);
        if (SceneManager.GetScene(next) is { } scene) SceneManager.SetActiveScene(scene);
        if (own != null && own != next) SceneManager.UnloadSceneAsync(own);
    }
}
