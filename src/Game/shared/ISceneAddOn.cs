using Brindlewood.Engine;

namespace Brindlewood;

/// <summary>
/// A screen that adds itself to the bakery scene without the bakery knowing it (the arcade, the kitchen runs):
/// the bakery's builder asks every add-on of the game, in <see cref="Order"/>, to build its part. Add-ons sit above
/// the bakery's own folders, so they may use them freely and nothing there has to name them.
/// </summary>
public interface ISceneAddOn
{
    /// <summary>Smaller orders are built first (and drawn under later ones when they share a layer).</summary>
    int Order { get; }

    void Build(Scene scene, CodeArt? art);
}

/// <summary>Finds the game's scene add-ons once (they are code, not state) and builds them into a scene.</summary>
public static class SceneAddOns
{
    private static readonly Lazy<ISceneAddOn[]> All = new(() =>
        typeof(ISceneAddOn).Assembly.GetTypes()
            .Where(t => t is { IsClass: true, IsAbstract: false } && typeof(ISceneAddOn).IsAssignableFrom(t) && t.GetConstructor(Type.EmptyTypes) != null)
            .Select(t => (ISceneAddOn)Activator.CreateInstance(t)!)
            .OrderBy(a => a.Order).ThenBy(a => a.GetType().Name, StringComparer.Ordinal)
            .ToArray());

    public static IReadOnlyList<ISceneAddOn> Found => All.Value;

    public static void BuildAll(Scene scene, CodeArt? art)
    {
        foreach (var addOn in All.Value) addOn.Build(scene, art);
    }
}
