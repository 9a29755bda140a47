namespace Brindlewood;

/// <summary>The faces a customer makes; each picks one part of the eyes, mouth and (the critic's) brows groups.</summary>
public enum ClientFace
{
    /// <summary>Open eyes, a calm mouth, a light blush: standing, walking, waiting.</summary>
    Rest,
    /// <summary>Happy arcs, a smile, full blush, raised brows.</summary>
    Happy,
    /// <summary>Drooping eyes, a pout, no blush, a frown.</summary>
    Sad,
    /// <summary>Wide open eyes and a smile: a bun is held over the counter.</summary>
    Eager,
}
