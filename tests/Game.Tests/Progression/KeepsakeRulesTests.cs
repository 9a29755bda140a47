/*
 * Checks the keepsake rules mostly through static calls that take a client, page or count and
 * return an index, with -1 as the answer when nothing is left or a row is empty. Tests that read
 * or write flags open a TestGame first, since the flags live in its store and depend on
 * Recipes.currentKitchen. The content tests walk every kitchen, regular client and trinket, and
 * check the drawings and the text tables. The remaining tests cover sharing: file names, written
 * files, link addresses and the stored switch.
 */
using Brindlewood.Engine;
using Brindlewood.Engine.Art;
using Brindlewood.TextTables;

namespace Brindlewood.Game.Tests.Progression;

/// <summary>The keepsakes' flags, order and content: trinkets and memento pieces per kitchen, the album's pages,
/// the presents' wait, the pictures and texts of every trinket, and the names of shared pictures.</summary>
public class KeepsakeRulesTests
{
    /// <summary>
    /// Kitchen 0 uses keys without a prefix, while kitchen 1 puts Kitchen_1 in front. These strings
    /// are the save format, so changing one would lose flags already stored.
    /// </summary>
    [Theory]
    [InlineData(0, 4, "Client_4Trinket_0", "Client_4Gift_0")]
    [InlineData(1, 4, "Kitchen_1Client_4Trinket_0", "Kitchen_1Client_4Gift_0")]
    [InlineData(0, 14, "Client_14Trinket_0", "Client_14Gift_0")]
    public void FlagsAreKeptPerKitchenAndTheSecondKitchenStartsAfresh(int kitchen, int client, string trinketKey, string giftKey)
    {
        using var world = new TestGame(TestGameOptions.Rules);
        // The unlock calls take no kitchen, so the current one must be set before them.
        Recipes.currentKitchen = kitchen;
        ClientsGifts.UnlockTrinket(client, 0);
        ClientsGifts.UnlockGift(client, 0);
        Assert.Equal(1, world.Store.GetInt(trinketKey));
        Assert.Equal(1, world.Store.GetInt(giftKey));
        // Flips 0 to 1 and 1 to 0, so the rows check that unlocking in either kitchen leaves the
        // other untouched.
        Recipes.currentKitchen = 1 - kitchen;
        Assert.False(ClientsGifts.IsTrinketUnlocked(client, 0));
        Assert.Equal(0, ClientsGifts.GetNextTrinket(client));
        Assert.Equal(0, ClientsGifts.GetNextGift(client));
    }

    [Fact]
    public void TrinketsComeInOrderThenThePhotographAndPiecesStopAtTheMementosLast()
    {
        using var world = new TestGame(TestGameOptions.Rules);
        var next = new List<int>();
        // Five rounds cover three trinkets, the photograph and the final -1. Each answer has to be
        // unlocked before asking again, or the same one would come back; the photograph is
        // unlocked through the same call as a trinket.
        for (var i = 0; i < 5; i++)
        {
            var t = ClientsGifts.GetNextTrinket(6);
            next.Add(t);
            if (t >= 0) ClientsGifts.UnlockTrinket(6, t);
        }
        Assert.Equal([0, 1, 2, ClientsGifts.PhotographId, -1], next);

        var pieces = new List<int>();
        for (var i = 0; i < 4; i++)
        {
            var g = ClientsGifts.GetNextGift(6);
            pieces.Add(g);
            if (g >= 0) ClientsGifts.UnlockGift(6, g);
        }
        Assert.Equal([0, 1, 2, -1], pieces);
        // Three pieces complete this client's memento, so the fourth round above found none.
        Assert.True(ClientsGifts.MementoWhole(6));
    }

    /// <summary>
    /// Page -1 is the group picture, sitting between the last page, 15, and the first, 0, in both
    /// directions.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, 15)]
    [InlineData(0, 1, -1)]
    [InlineData(14, 15, 13)]
    [InlineData(15, -1, 14)]
    public void AlbumPagesTurnRoundThroughTheGroupPicture(int page, int after, int before)
    {
        Assert.Equal(after, PhotographManager.After(page));
        Assert.Equal(before, PhotographManager.Before(page));
    }

    [Theory]
    [InlineData(3, 0, 2)]
    [InlineData(2, 0, 1)]
    [InlineData(1, 0, 0)]
    public void APresentNeverUncoversTheLastCoveredPieceWhileAnotherIsLeft(int locked, int low, int highExclusive)
    {
        var asked = new List<(int, int)>();
        var at = MementoWindow.PieceToUncover(locked, (a, b) => { asked.Add((a, b)); return b - 1 < a ? a : b - 1; });
        Assert.InRange(at, low, Math.Max(low, highExclusive - 1));
        Assert.True(at < locked - 1 || locked == 1);
        // With one piece left there is nothing to choose, so the picker must not be called and
        // index 0 is expected.
        if (locked > 1) Assert.Equal([(low, highExclusive)], asked);
        else Assert.Empty(asked);
    }

    /// <summary>
    /// Rows run five to a page over the regular clients, not over raw client numbers: page 2 row 3
    /// is position 13 and client 13, but row 4 is position 14 and client 15. Past the last regular
    /// the answer is -1.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(1, 4, 9)]
    [InlineData(2, 3, 13)]
    [InlineData(2, 4, 15)]
    [InlineData(3, 0, -1)]
    public void TheGiftLogHasARowForEveryRegularCustomer(int page, int row, int client)
    {
        Assert.Equal(client, GiftsLog.ClientOn(page, row));
        Assert.Equal(ClientsGifts.RegularClients.Count, Enumerable.Range(0, GiftsLog.PageLimit)
            .SelectMany(p => Enumerable.Range(0, GiftsLog.RowLimit).Select(r => GiftsLog.ClientOn(p, r))).Count(c => c >= 0));
    }

    [Theory]
    [InlineData(true, -20, true)]
    [InlineData(true, 5, false)]
    [InlineData(false, -20, false)]
    public void PresentsDropAfterTheTutorialOnceTheWaitIsOver(bool tutorialOver, int minutesFromNow, bool drops)
    {
        // The clock is passed in, so -20 puts the due time in the past and 5 puts it ahead,
        // whatever the real time is.
        var now = new DateTime(2026, 6, 1, 9, 0, 0);
        Assert.Equal(drops, BoardGiftsSpawner.MayDrop(tutorialOver, now.AddMinutes(minutesFromNow), now));
    }

    /// <summary>
    /// Built from the content's own limits, so a new client or trinket is tested without editing
    /// this list.
    /// </summary>
    public static TheoryData<int, int, int> EveryTrinket()
    {
        var data = new TheoryData<int, int, int>();
        for (var k = 0; k < KeepsakeContent.Kitchens; k++)
            foreach (var c in ClientsGifts.RegularClients)
                for (var t = 0; t < ClientsGifts.LimitPerClient; t++) data.Add(k, c, t);
        return data;
    }

    [Theory]
    [MemberData(nameof(EveryTrinket))]
    public void EveryTrinketHasItsPictureAndItsTextInEveryLanguage(int kitchen, int client, int trinket)
    {
        var svg = TrinketArt.Svg(kitchen, client, trinket);
        Assert.NotNull(svg);
        // The scale turns the drawing's side into 96 pixels whatever units it uses.
        var picture = SvgRasterizer.RasterizeString(svg!, 96f / TrinketArt.Side);
        Assert.NotNull(picture);
        Assert.Equal(96, picture!.PixelWidth);
        // Drawn, not blank: enough of the 96 px square is covered to read.
        var covered = 0;
        for (var y = 0; y < picture.PixelHeight; y++)
            for (var x = 0; x < picture.PixelWidth; x++)
                if (picture.PixelAt(x, y).A > 200) covered++;
        // For a 96 by 96 picture the bar is 9216 / 14, so more than 658 nearly opaque pixels are
        // needed.
        Assert.True(covered > picture.PixelWidth * picture.PixelHeight / 14, "trinket " + client + "/" + trinket + " is nearly empty");

        // Each kitchen has its own table class, and every kitchen but 0 reads the second one; a
        // further kitchen needs its own branch here.
        IGenRow? row = kitchen == 0
            ? Trinkets_Kitchen_0.Instance.GetGenRow(ClientsGifts.TextId(client, trinket))
            : Trinkets_Kitchen_1.Instance.GetGenRow(ClientsGifts.TextId(client, trinket));
        Assert.NotNull(row);
        foreach (var column in LanguageRow.ColumnNames) Assert.False(string.IsNullOrWhiteSpace(row!.GetStringData(column)), column);
    }

    [Fact]
    public void TheTrinketPicturesOfACustomerDifferAndNoKitchenReusesTheOthersSet()
    {
        // One set spans all kitchens, so Add returns false for a repeat within a customer, between
        // customers or across kitchens. It compares drawing text, not pixels.
        var seen = new HashSet<string>();
        for (var k = 0; k < KeepsakeContent.Kitchens; k++)
            foreach (var c in ClientsGifts.RegularClients)
                for (var t = 0; t < ClientsGifts.LimitPerClient; t++)
                    Assert.True(seen.Add(TrinketArt.Svg(k, c, t)!), "trinket " + k + "/" + c + "/" + t + " repeats another");
    }

    /// <summary>
    /// Noon and midnight are both here because a 12-hour format would write 12 for each and give
    /// them the same name.
    /// </summary>
    [Theory]
    [InlineData(12, 5, 9, "Brindlewood-2026-12-26_12-05-09.png")]
    [InlineData(0, 5, 9, "Brindlewood-2026-12-26_00-05-09.png")]
    [InlineData(23, 59, 59, "Brindlewood-2026-12-26_23-59-59.png")]
    public void SharedPicturesAreNamedIn24HourTimeWithNothingAFileSystemRefuses(int hour, int minute, int second, string name)
    {
        var at = new DateTime(2026, 12, 26, hour, minute, second);
        var file = ShareFileNames.For(at);
        Assert.Equal(name, file);
        Assert.DoesNotContain(file, c => c is ':' or '/' or '\\' or '*' or '?' or '"' or '<' or '>' or '|' or ' ');
    }

    [Fact]
    public void TwoPicturesInTheSameSecondKeepBothFiles()
    {
        // The unique folder keeps runs apart. It is not created here, so the sheet has to make it.
        var dir = Path.Combine(Path.GetTempPath(), "bw-share-" + Guid.NewGuid().ToString("N"));
        try
        {
            var at = new DateTime(2026, 12, 26, 12, 5, 9);
            // The fixed clock gives both shares the same second, so the time alone cannot keep
            // their names apart.
            var sheet = new DesktopShareSheet(dir, null, () => at);
            var paths = new List<string?>();
            // A failed share is recorded as null and caught below. The paths are read straight
            // away, so the callback must run before Share returns.
            sheet.Share("one", [1, 2, 3], (ok, path) => paths.Add(ok ? path : null));
            sheet.Share("two", [4, 5, 6], (ok, path) => paths.Add(ok ? path : null));
            Assert.All(paths, Assert.NotNull);
            Assert.NotEqual(paths[0], paths[1]);
            // Reading both files back shows that the second share did not overwrite the first.
            Assert.Equal([1, 2, 3], File.ReadAllBytes(paths[0]!));
            Assert.Equal([4, 5, 6], File.ReadAllBytes(paths[1]!));
        }
        finally
        {
            // Without the check, a failure before the folder exists would be hidden by the
            // exception from Delete.
            if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>
    /// Checked returns null for a refused address, and empty or null input must be refused that way
    /// rather than throw.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/brindlewood", true)]
    [InlineData("http://example.org", true)]
    [InlineData("ftp://example.org", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void OnlyWebAddressesAreOpened(string? address, bool kept) => Assert.Equal(kept, SocialMediaLinks.Checked(address) != null);

    [Fact]
    public void TheFirstReadOfTheSharingSwitchStoresOffAndGivesFalse()
    {
        using var world = new TestGame(TestGameOptions.Rules);
        // Reading the switch has a side effect: it writes the key. This read must come first, and
        // HasKey then proves the 0 was really stored.
        Assert.False(SocialShareState.socialShareEnabled);
        Assert.True(world.Store.HasKey(SocialShareState.EnabledKey));
        Assert.Equal(0, world.Store.GetInt(SocialShareState.EnabledKey));
        SocialShareState.socialShareEnabled = true;
        Assert.Equal(1, world.Store.GetInt(SocialShareState.EnabledKey));
    }
}
