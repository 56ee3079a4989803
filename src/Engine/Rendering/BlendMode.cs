namespace Engine;

/// <summary>How a command's pixels combine with what is already drawn.</summary>
public enum BlendMode
{
    /// <summary>Covers what lies below by the colour's alpha.</summary>
    Alpha,

    /// <summary>Adds the colour (weighted by its alpha) to what lies below: flashes and glows that brighten, never darken.</summary>
    Additive,
}
