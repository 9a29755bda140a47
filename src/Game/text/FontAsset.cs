namespace Brindlewood;

/// <summary>A loaded font: its asset name, the resource it was loaded from and the engine font set that draws it.</summary>
public sealed class FontAsset(string name, string resource, string engineSet)
{
    public string Name { get; } = name;
    public string Resource { get; } = resource;
    /// <summary>What a label's style names to draw in this font.</summary>
    public string EngineSet { get; } = engineSet;

    public override string ToString() => Name;
}
