/*
 * Checks the switch for colour-blind symbols from two sides. The first test swaps in an in-memory
 * key store, puts badges on two objects and flips the static switch, following the stored value,
 * the badges and the Changed event through one sequence in which each step builds on the state
 * left before it. The second works on the art files: it rasterizes each product's swatch with and
 * without its symbol and compares single pixels.
 */
using Brindlewood.Engine;
using Brindlewood.Engine.Storage;
using Brindlewood.Game.Tests.Art;

namespace Brindlewood.Game.Tests.Customers;

public class ColorBlindSymbolsTests
{
    [Fact]
    public void SymbolsShowUntilThePlayerSwitchesThemOffAndTheSwitchIsStored()
    {
        using var stage = new TestGame(CustomerStage.Options());
        var store = new MemoryKeyStore();
        stage.Host.Runtime.Services.Set<IKeyStore>(store);
        var bun = new GameObject("bun", stage.Scene);
        var badge = new GameObject("badge", bun.Transform);
        bun.AddComponent(new ColorBlindBadge { Target = badge });
        var heard = new List<bool>();
        ColorBlindSymbols.Changed += heard.Add;

        // With nothing stored the symbols count as on, so a new player sees them.
        Assert.False(store.HasKey(ColorBlindSymbols.Key));
        Assert.True(ColorBlindSymbols.Enabled);
        Assert.True(badge.ActiveSelf);

        ColorBlindSymbols.SetEnabled(false);
        // The fallback 5 would come back if nothing had been written, so reading 0 proves the off
        // state was stored.
        Assert.Equal(0, store.GetInt(ColorBlindSymbols.Key, 5));
        Assert.False(badge.ActiveSelf);
        // A bun made while the symbols are off starts without one.
        var late = new GameObject("late", stage.Scene);
        var lateBadge = new GameObject("badge", late.Transform);
        late.AddComponent(new ColorBlindBadge { Target = lateBadge });
        Assert.False(lateBadge.ActiveSelf);

        // Switching to the state already held raises no Changed: three calls up to here leave just
        // false and true in the list.
        ColorBlindSymbols.SetEnabled(false);
        ColorBlindSymbols.SetEnabled(true);
        Assert.Equal(1, store.GetInt(ColorBlindSymbols.Key));
        Assert.True(badge.ActiveSelf);
        Assert.True(lateBadge.ActiveSelf);
        Assert.Equal(new[] { false, true }, heard);

        // A bun put away does not follow the switch until it is shown again, and then it catches up.
        bun.SetActive(false);
        ColorBlindSymbols.SetEnabled(false);
        Assert.True(badge.ActiveSelf);
        bun.SetActive(true);
        Assert.False(badge.ActiveSelf);
    }

    [Fact]
    public void EveryProductColourHasASymbolOfItsOwnThatItsSwatchCanDrop()
    {
        var root = ArtComposer.FindArtRoot();
        using var products = new ProductArt(root);
        var symbols = new HashSet<string>(StringComparer.Ordinal);
        // Capture starts before the loop so that the check after it covers every colour.
        using var log = Log.Capture();
        for (var color = 0; color < ProductArt.Count; color++)
        {
            // Add returns false for a symbol already in the set, which fails the test and names
            // the second colour using it.
            Assert.True(symbols.Add(products.Color(color).Symbol), products.Color(color).Name + " shares its symbol");
            var text = File.ReadAllText(Path.Combine(root, ProductArt.SwatchPath(color)));
            var with = Engine.Art.SvgRasterizer.RasterizeString(text, 1f)!;
            var without = Engine.Art.SvgRasterizer.RasterizeString(SwatchArt.WithoutSymbol(text, color), 1f)!;
            Assert.True(File.Exists(Path.Combine(root, SwatchArt.SymbolPath(color))));
            // The symbol sits in the swatch's corner; the disc itself stays as it was.
            Assert.NotEqual(with.PixelAt(102, 102), without.PixelAt(102, 102));
            Assert.Equal(with.PixelAt(40, 60), without.PixelAt(40, 60));
        }
        Assert.False(log.Contains("has no symbol to take off"));
    }
}
