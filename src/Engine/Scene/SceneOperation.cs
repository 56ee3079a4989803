namespace Engine;

/// <summary>Progress of a scene load or unload; can be yielded in a routine to wait for it.</summary>
public sealed class SceneOperation : CustomYieldInstruction
{
    internal SceneOperation(string sceneName, bool isLoad)
    {
        SceneName = sceneName;
        IsLoad = isLoad;
    }

    public string SceneName { get; }

    /// <summary>0..0.9 while loading, held at 0.9 until activation is allowed, 1 when done.</summary>
    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    public bool AllowSceneActivation { get; set; } = true;

    /// <summary>Why the operation did nothing (unknown or not loaded scene), or null.</summary>
    public string Error { get; private set; }

    public event Action<SceneOperation> Completed;

    public override bool KeepWaiting => !IsDone;

    internal bool IsLoad { get; }

    internal void Finish()
    {
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(this);
    }

    internal void Fail(string error)
    {
        Error = error;
        Log.Error(error);
        IsDone = true;
        Completed?.Invoke(this);
    }
}
