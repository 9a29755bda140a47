namespace Brindlewood;

/// <summary>
/// The font and material-pack resources of the font sets ("GlyphFonts/&lt;set&gt;/..."), loaded by name and unloaded
/// again when the language moves to another script. Which of them the running game holds is kept per game.
/// </summary>
public static class GlyphFontResources
{
    // Class-wide state of the running game (see GameState).
    private sealed class Shared
    {
        public readonly Dictionary<string, object> Loaded = new(StringComparer.Ordinal);
    }

    private static Shared S => GameState.Of<Shared>();

    /// <summary>The font at <paramref name="resource"/>, loaded now if it is not held; null for a name no set has.</summary>
    public static FontAsset? LoadFont(string resource)
    {
        if (S.Loaded.TryGetValue(resource, out var held)) return held as FontAsset;
        var set = GameFonts.Sets.FirstOrDefault(s => s.FontResource == resource);
        if (set == null) return null;
        var font = new FontAsset(set.AssetName, resource, set.EngineSet);
        S.Loaded[resource] = font;
        return font;
    }

    /// <summary>The material pack at <paramref name="resource"/>, loaded now if it is not held.</summary>
    public static FontMaterialPack? LoadPack(string resource)
    {
        if (S.Loaded.TryGetValue(resource, out var held)) return held as FontMaterialPack;
        var set = GameFonts.Sets.FirstOrDefault(s => s.MaterialPackResource == resource);
        if (set == null) return null;
        var pack = FontMaterialPack.For(set);
        S.Loaded[resource] = pack;
        return pack;
    }

    public static void Unload(FontAsset? font)
    {
        if (font != null) S.Loaded.Remove(font.Resource);
    }

    public static void Unload(FontMaterialPack? pack)
    {
        if (pack != null) S.Loaded.Remove(pack.Name);
    }

    public static bool IsLoaded(string resource) => S.Loaded.ContainsKey(resource);

    /// <summary>The resources held now, for tests and log lines.</summary>
    public static IReadOnlyCollection<string> Held => S.Loaded.Keys;
}
