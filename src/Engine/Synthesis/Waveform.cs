namespace Engine;

/// <summary>The oscillator shapes a sound layer can use.</summary>
public enum Waveform { Sine, Triangle, Square, Saw, Noise }
