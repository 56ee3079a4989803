namespace Engine;

/// <summary>
/// Plays clips as named states on its own scene object, switches state on triggers through transitions,
/// and optionally falls back to <see cref="DefaultState"/> when a clip is done.
/// </summary>
public sealed class Animator : Component
{
    /// <summary>Wraps of a looping clip handled in one frame; a longer frame skips the rest.</summary>
    const int MaxLoopsPerFrame = 4;

    readonly Dictionary<string, AnimatorState> states = new(StringComparer.Ordinal);
    readonly List<AnimatorTransition> transitions = new();
    readonly HashSet<string> triggers = new(StringComparer.Ordinal);
    readonly HashSet<string> reportedMissing = new(StringComparer.Ordinal);
    AnimatorState current;
    float time;
    int generation;

    /// <summary>Played at Start when nothing was played before, and the target of "exit when done".</summary>
    public string DefaultState { get; set; }

    /// <summary>Playback rate; 1 is normal speed.</summary>
    public float Speed { get; set; } = 1f;

    public string CurrentState => current?.Name;
    public bool IsPlaying { get; private set; }

    /// <summary>Seconds into the current clip.</summary>
    public float StateTime => time;

    /// <summary>Fraction of the current clip played, 0..1 (1 for an empty clip).</summary>
    public float NormalizedTime => current == null ? 0f : current.Clip.Length > 0f ? time / current.Clip.Length : 1f;

    public AnimatorState AddState(string name, AnimationClip clip, bool exitWhenDone = false)
    {
        if (string.IsNullOrEmpty(name) || clip == null)
        {
            Log.Warning($"Animator on '{Name}': a state needs a name and a clip (got '{name}', {(clip == null ? "no clip" : clip.Name)})");
            return null;
        }
        var state = new AnimatorState(name, clip, exitWhenDone);
        states[name] = state;
        return state;
    }

    /// <summary>A state named like its clip (the game writes clip names as the state to play).</summary>
    public AnimatorState AddState(AnimationClip clip, bool exitWhenDone = false) => AddState(clip?.Name, clip, exitWhenDone);

    /// <summary>A transition from state <paramref name="from"/> (null for any state) to <paramref name="to"/> on a trigger.</summary>
    public void AddTransition(string from, string trigger, string to)
    {
        if (!states.ContainsKey(to ?? ""))
        {
            Log.Warning($"Animator on '{Name}': transition on '{trigger}' leads to unknown state '{to}'");
            return;
        }
        transitions.Add(new AnimatorTransition(from, trigger, to));
    }

    public bool HasState(string name) => name != null && states.ContainsKey(name);

    /// <summary>Plays the state from its beginning, even when it is the current one.</summary>
    public void Play(string stateName)
    {
        if (stateName == null || !states.TryGetValue(stateName, out var state))
        {
            if (reportedMissing.Add(stateName ?? "")) Log.Warning($"Animator on '{Name}' has no state '{stateName}'");
            return;
        }
        current = state;
        time = 0f;
        IsPlaying = true;
        var started = ++generation;
        state.Clip.Sample(SceneObject, 0f);
        state.Clip.FireEvents(0f, 0f, includeFrom: true);
        if (started == generation && state.Clip.Length <= 0f) Finish();
    }

    /// <summary>Holds the current pose; <see cref="Play"/> starts again.</summary>
    public void Stop() => IsPlaying = false;

    /// <summary>Sets a trigger; it stays set until a transition from the current state takes it.</summary>
    public void SetTrigger(string trigger)
    {
        if (string.IsNullOrEmpty(trigger)) return;
        triggers.Add(trigger);
        TakeTransition();
    }

    /// <summary>Length in seconds of the clip of a state, or of a clip of that name; 0 with a warning when unknown.</summary>
    public float GetClipLength(string name)
    {
        if (name != null && states.TryGetValue(name, out var state)) return state.Clip.Length;
        var clip = states.Values.FirstOrDefault(s => s.Clip.Name == name)?.Clip;
        if (clip != null) return clip.Length;
        Log.Warning($"Animator on '{Name}' has no clip or state '{name}'");
        return 0f;
    }

    internal override object CaptureBuilt() => new Built(DefaultState, Speed);

    /// <summary>Back to no state played and no trigger set, as a new animator; the states and transitions stay.</summary>
    internal override void RestoreBuilt(object built)
    {
        if (built is Built b) (DefaultState, Speed) = b;
        current = null;
        time = 0f;
        IsPlaying = false;
        generation = 0;
        triggers.Clear();
    }

    public override void Start()
    {
        if (current == null && DefaultState != null) Play(DefaultState);
    }

    public override void Update()
    {
        TakeTransition();
        Advance(Time.DeltaTime * Speed);
    }

    /// <summary>Moves playback on by <paramref name="seconds"/>: samples the clip and fires the events passed.</summary>
    public void Advance(float seconds)
    {
        if (current == null || !IsPlaying || seconds <= 0f) return;
        var clip = current.Clip;
        var started = generation;
        var from = time;
        time += seconds;
        if (clip.Loop && clip.Length > 0f) AdvanceLooping(clip, from, started);
        else AdvanceOnce(clip, from, started);
    }

    void AdvanceLooping(AnimationClip clip, float from, int started)
    {
        var wrapped = false;
        for (var loops = 0; time >= clip.Length; loops++)
        {
            if (loops == MaxLoopsPerFrame)
            {
                time %= clip.Length;
                break;
            }
            clip.FireEvents(from, clip.Length, includeFrom: wrapped);
            if (started != generation) return;
            time -= clip.Length;
            from = 0f;
            wrapped = true;
        }
        clip.Sample(SceneObject, time);
        clip.FireEvents(from, time, includeFrom: wrapped);
    }

    void AdvanceOnce(AnimationClip clip, float from, int started)
    {
        time = Math.Min(time, clip.Length);
        clip.Sample(SceneObject, time);
        clip.FireEvents(from, time, includeFrom: false);
        if (started == generation && time >= clip.Length) Finish();
    }

    void Finish()
    {
        IsPlaying = false;
        if (current.ExitWhenDone && DefaultState != null && DefaultState != current.Name) Play(DefaultState);
    }

    void TakeTransition()
    {
        var transition = transitions.FirstOrDefault(t => t.Leaves(current?.Name) && triggers.Contains(t.Trigger));
        if (transition == null) return;
        triggers.Remove(transition.Trigger);
        Play(transition.To);
    }

    sealed record Built(string DefaultState, float Speed);
}
