namespace Brindlewood.Engine.UI;

/// <summary>How an <see cref="Image"/> covers its rectangle.</summary>
public enum ImageType
{
    /// <summary>The whole sprite, stretched (or fitted with preserve aspect).</summary>
    Simple,
    /// <summary>Only the part given by the fill amount and fill method (progress bars, timers).</summary>
    Filled,
}
