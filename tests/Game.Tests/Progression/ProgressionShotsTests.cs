/*
 * Takes pictures of the progression screens at set moments and checks the state behind each one,
 * so the tests also have a result when no picture is looked at. The first three open a screen from
 * the menu with enough coins for what they do there. The last loads every wardrobe item straight
 * onto the baker and the table, crops a screenshot for each and lays the crops out on one sheet
 * per kitchen. Its drawing needs BRINDLEWOOD_SHOTS to be set, but its checks run without it.
 */
using System.Numerics;
using Brindlewood.Engine;
using Brindlewood.Engine.Rendering;
using Brindlewood.Game.Tests.Art;
using SkiaSharp;

namespace Brindlewood.Game.Tests.Progression;

/// <summary>
/// The kitchen menu, the cookbook shelf and the wardrobe as the player sees them (pictures go to BRINDLEWOOD_SHOTS),
/// and a contact sheet of every wardrobe item on the baker.
/// </summary>
public class ProgressionShotsTests
{
    /// <summary>
    /// The contact sheet's crop is measured in pixels of this window, so another size here would
    /// move the baker out of the cut.
    /// </summary>
    private static TestGameOptions Big => TestGameOptions.Bakery.InWindow(1080, 1920);

    [Fact]
    public void TheKitchenMenuShowsTheOtherKitchenWithItsPriceOrItsDoorOpen()
    {
        using var game = KitchenStage.Bakery(5000, Big);
        game.OpenFromMenu(ProgressionScreens.KitchensEntry);
        var selector = game.Selector();
        Assert.NotNull(selector.Preview!.Sprite);
        Assert.True(selector.PriceLabel!.ActiveSelf);
        // The price and the enter label exclude each other: a kitchen for sale shows the first, an
        // owned one the second.
        Assert.False(selector.EnterLabel!.ActiveSelf);
        Shots.Save(game.Host, "kitchen_selector_for_sale");

        // Buys the kitchen on show and goes in; 5000 coins cover its price of 4000.
        game.EnterShownKitchen();
        game.OpenFromMenu(ProgressionScreens.KitchensEntry);
        // Standing in the seaside kitchen, the menu offers the village one, owned from the start.
        Assert.Equal(0, selector.CurrentIndex);
        Assert.False(selector.PriceLabel.ActiveSelf);
        Assert.True(selector.EnterLabel.ActiveSelf);
        Shots.Save(game.Host, "kitchen_selector_owned");
    }

    [Fact]
    public void TheShelfShowsTheOwnedBookOpenWithItsBakedBunsAndTheNextPrice()
    {
        using var game = KitchenStage.Bakery(2000, Big);
        // Two discovered buns are written to the save before the shelf opens, and its first group
        // then shows 2.
        BrindleSave.Store.SetInt(Mixes.DiscoveredKey(1, 0, 0), 1);
        BrindleSave.Store.SetInt(Mixes.DiscoveredKey(1, 4, 0), 1);
        game.OpenFromMenu(ProgressionScreens.CookbooksEntry);
        var shelf = game.Shelf();
        Assert.Equal(2, shelf.pastryGroup[0]!.Shown);
        Assert.Equal("300", shelf.priceLable!.Text);
        Shots.Save(game.Host, "cookbook_shelf");
    }

    [Fact]
    public void TheWardrobeCurtainHidesTheBakerWhileTheNewHatGoesOn()
    {
        using var game = KitchenStage.Bakery(3000, Big);
        game.OpenFromMenu(ProgressionScreens.WardrobeEntry);
        game.Host.Tap(KitchenStage.WardrobePanel + "/hat/" + ProgressionScreens.BuyButtonName);
        // At 0.2 seconds the curtain is closed over the baker; by 1.4 seconds after the tap it is
        // open again and the hat is on.
        game.Host.RunFor(0.2);
        Assert.True(VanityCurtain.instance!.IsClosed);
        Shots.Save(game.Host, "wardrobe_curtain_mid_reveal");
        game.Host.RunFor(1.2);
        Assert.False(VanityCurtain.instance.IsClosed);
        Assert.True(BunnyDresser.CurrentHatID >= 0);
        Shots.Save(game.Host, "wardrobe_new_hat");
    }

    [Fact]
    public void ContactSheetOfEveryHatOutfitAndMatOnTheBakerInBothKitchens()
    {
        using var game = KitchenStage.Bakery(4000, Big);
        var folder = Environment.GetEnvironmentVariable("BRINDLEWOOD_SHOTS");
        var baker = game.Host.Find("Bakery/Baker").GetComponent<BunnyDresser>()!;
        var mat = game.Host.Find("Bakery/" + ProgressionScreens.MatName).GetComponent<TableDresser>()!;
        for (var kitchen = 0; kitchen < KitchenSelector.KitchenCount; kitchen++)
        {
            // The 4000 coins pay for the seaside kitchen, which has to be the current one before
            // the second sheet is made.
            if (kitchen == 1) game.SwitchKitchen();
            Assert.Equal(kitchen, Recipes.currentKitchen);
            var crops = new List<SKBitmap>();
            for (var i = 0; i < VanityItem.ItemsPerKind; i++)
            {
                // Every hat, with an outfit that changes at another pace, so the pairs differ.
                var hat = VanityItem.GetVanityItem(eVanityType.hat, i)!;
                // Steps by 5 where the hats step by 1, and starts 3 further on in kitchen 1.
                // There, i = 2 gives 2 * 5 + 3 = 13, and the remainder keeps the index within the
                // items.
                var clothes = VanityItem.GetVanityItem(eVanityType.clothes, (i * 5 + kitchen * 3) % VanityItem.ItemsPerKind)!;
                var table = VanityItem.GetVanityItem(eVanityType.tabletop, i)!;
                Assert.All(hat.Contents.Concat(table.Contents), s => Assert.NotNull(s));
                // The parts are numbered from 1 and the contents from 0, hence the minus one.
                Assert.NotNull(clothes.Contents[(int)eBunnyPart.Body - 1]);
                baker.LoadSkin(hat);
                baker.LoadSkin(clothes);
                mat.LoadSkin(table);
                Assert.Same(hat.Contents[0], baker.BodyParts[0]!.Sprite);
                Assert.Same(clothes.Contents[0], baker.BodyParts[1]!.Sprite);
                // An outfit replaces the apron, which must be hidden once one is loaded.
                Assert.False(baker.apron!.GameObject.ActiveSelf);
                Assert.Same(table.Contents[0], mat.Shown);
                // Without a folder only the drawing is skipped; the checks above still run for
                // every item.
                if (folder == null) continue;
                game.Host.Step();
                // The same temporary file is overwritten for each item, so it must be decoded
                // before the next capture.
                var path = Path.Combine(folder, "wardrobe_tmp.png");
                game.Host.CaptureScreenshot(path);
                using var whole = SKBitmap.Decode(path);
                // Not disposed here, because the list keeps it until the sheet has been drawn; the
                // loop at the end disposes of them all.
                var crop = new SKBitmap(330, 420);
                // Cuts 660 by 840 pixels starting at (20, 440) and draws them at half size, 330 by
                // 420.
                using (var canvas = new SKCanvas(crop))
                using (var wholeImage = SKImage.FromBitmap(whole))
                    canvas.DrawImage(wholeImage, SKRect.Create(20, 440, 660, 840), new SKRect(0, 0, 330, 420), new SKSamplingOptions(SKFilterMode.Linear), null);
                crops.Add(crop);
            }
            if (folder == null) continue;
            // Eight columns by three rows, room for 24 crops.
            using var sheet = new SKBitmap(330 * 8, 420 * 3);
            using (var canvas = new SKCanvas(sheet))
                for (var i = 0; i < crops.Count; i++)
                {
                    using var cropImage = SKImage.FromBitmap(crops[i]);
                    // Fills the sheet row by row: crop 10 is in column 2 and row 1, at (660, 420).
                    canvas.DrawImage(cropImage, i % 8 * 330, i / 8 * 420, new SKSamplingOptions(SKFilterMode.Linear), null);
                }
            using (var file = File.Create(Path.Combine(folder, "wardrobe_contact_sheet_k" + kitchen + ".png"))) sheet.Encode(file, SKEncodedImageFormat.Png, 90);
            foreach (var c in crops) c.Dispose();
        }
    }
}
