namespace Engine;

/// <summary>World objects are drawn first, overlay UI above them.</summary>
public enum DrawLayer { World, Overlay }
