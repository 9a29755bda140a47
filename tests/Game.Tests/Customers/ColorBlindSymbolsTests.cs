using Brindlewood.Engine;
using Brindlewood.Engine.Storage;
using Brindlewood.Game.Tests.Art;

namespace Brindlewood.Game.Tests.Customers;

[Collection("Game")]
public class ColorBlindSymbolsTests
{
    [Fact]
    public void SymbolsShowUntilThePlayerSwitchesThemOffAndTheSwitchIsStored()
    {
        using var stage = new CustomerStage();
        var store = new MemoryKeyStore();
        BrindleSave.Bind(store);
        var bun = new GameObject("bun", stage.Scene);
        var badge = new GameObject("badge", bun.Transform);
        bun.AddComponent(new ColorBlindBadge { Target = badge });
        var heard = new List<bool>();
        ColorBlindSymbols.Changed += heard.Add;

        Assert.False(store.HasKey(ColorBlindSymbols.Key));
        Assert.True(ColorBlindSymbols.Enabled);
        Assert.True(badge.ActiveSelf);

        ColorBlindSymbols.SetEnabled(false);
        Assert.Equal(0, store.GetInt(ColorBlindSymbols.Key, 5));
        Assert.False(badge.ActiveSelf);
        // A bun made while the symbols are off starts without one.
        var late = new GameObject("late", stage.Scene);
        var lateBadge = new GameObject("badge", late.Transform);
        late.AddComponent(new ColorBlindBadge { Target = lateBadge });
        Assert.False(lateBadge.ActiveSelf);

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
    public void EveryProductColourHasItsOwnSymbolAndItsArt()
    {
        using var art = new Engine.Art.ArtLibrary(ArtComposer.FindArtRoot());
        var table = FoodColorTable.For(art);
        Assert.NotNull(table);
        Assert.Equal(36, table!.Colors.Count);
        for (var v = 0; v < 36; v++)
        {
            var c = table.Get(v)!;
            Assert.Equal(v, c.Value);
            foreach (var file in new[] { c.Swatch, c.SymbolArt, c.Badge, c.Skin, c.SkinShade })
                Assert.True(art.Exists(file), c.Name + ": " + file);
        }
        Assert.Equal(36, table.Colors.Select(c => c.Symbol).Distinct(StringComparer.Ordinal).Count());
        Assert.Null(table.Get(36));
    }
}
