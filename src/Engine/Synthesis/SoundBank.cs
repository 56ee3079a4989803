using System.Collections.Concurrent;

namespace Engine;

/// <summary>
/// The game's synthesised sounds by name. Definitions are read once; samples are rendered on
/// first request (or ahead by <see cref="RenderAll"/> on another thread) and kept, each sound once.
/// Mono, <see cref="SampleRate"/> Hz, in [-1, 1].
/// </summary>
public sealed class SoundBank
{
    public const int SampleRate = SoundSynthesizer.DefaultSampleRate;
    public const string DefaultPath = "sounds/sounds.json";

    readonly IReadOnlyDictionary<string, SoundDefinition> definitions;
    readonly ConcurrentDictionary<string, Lazy<float[]>> rendered = new(StringComparer.Ordinal);
    readonly HashSet<string> reportedUnknown = new(StringComparer.Ordinal);
    readonly object gate = new();

    /// <summary>A bank from catalogue text; <paramref name="source"/> names it in log messages.</summary>
    public SoundBank(string json, string source) => definitions = SoundDefinitionParser.Parse(json, source);

    /// <summary>The bank of a catalogue under content/; a missing file gives an empty bank (the loader has logged it).</summary>
    public static SoundBank Load(string relativePath = DefaultPath)
    {
        var json = Resources.LoadText(relativePath);
        return json == null ? new SoundBank("{\"sounds\":{}}", relativePath) : new SoundBank(json, relativePath);
    }

    /// <summary>Names of the usable sounds, in ordinal order.</summary>
    public IReadOnlyList<string> Names => definitions.Keys.Order(StringComparer.Ordinal).ToList();

    public bool Contains(string name) => name != null && definitions.ContainsKey(name);

    /// <summary>The definition of <paramref name="name"/>, or null.</summary>
    public SoundDefinition GetDefinition(string name) => name != null && definitions.TryGetValue(name, out var d) ? d : null;

    /// <summary>
    /// The samples of <paramref name="name"/>; null (warned once per name) when no such sound is defined.
    /// Every call returns the same array: treat it as read-only.
    /// </summary>
    public float[] GetSamples(string name)
    {
        var definition = GetDefinition(name);
        if (definition == null)
        {
            lock (gate)
                if (reportedUnknown.Add(name ?? "")) Log.Warning($"Sound '{name}' is not defined; playing nothing");
            return null;
        }
        // A sound another thread is rendering is waited for, not rendered twice.
        return rendered.GetOrAdd(name, _ => new Lazy<float[]>(() => SoundSynthesizer.Render(definition, SampleRate))).Value;
    }

    /// <summary>Renders every sound not rendered yet, <paramref name="first"/> before the others.</summary>
    public void RenderAll(IEnumerable<string> first)
    {
        foreach (var name in first.Where(Contains).Concat(Names).Distinct(StringComparer.Ordinal)) GetSamples(name);
    }
}
