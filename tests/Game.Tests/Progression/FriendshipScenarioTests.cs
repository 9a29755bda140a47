/*
 * Plays friendship from a visit's end to the keepsakes it brings. A credited visit fills the love
 * bar, a full bar opens the heart display, and five taps on that lead to a trinket card and the
 * gift log, or to the album for the photograph. The critic's stars take a similar path to the
 * critic's page, and presents on the counter open the album too. The tests set love or stars just
 * short of a limit so that one visit is enough. ClientsManager.TryingSpawningLove stays true while
 * this goes on, and each path has to lower it again.
 */
using System.Numerics;
using Brindlewood.Engine;

namespace Brindlewood.Game.Tests.Progression;

/// <summary>
/// Friendship in the bakery, played as a player would: fully right visits fill a customer's love bar, the heart
/// display is tapped open, the keepsakes follow in order, presents on the counter uncover the memento, and the
/// album and the gift log show it all. Headless, fixed seed, the test's clocks.
/// </summary>
public class FriendshipScenarioTests
{
    /// <summary>Taps the open heart display five times and waits for what follows it.</summary>
    private static void OpenHeart(TestGame world)
    {
        // The hearts need time to reach the bar, so the display is awaited rather than expected at
        // once. A caller must have filled the bar first, or the wait fails after three seconds.
        var heart = LoveBar.instance!.hearthBFD!;
        Assert.True(world.Host.RunUntil(() => heart.IsOpen, maxSeconds: 3), "the heart display never opened");
        for (var i = 0; i < RewardDisplay.TapsToOpen; i++)
        {
            world.Host.Tap(new Vector2(540, 900));
            world.Host.RunFor(0.1);
        }
        // Returning only after the display has closed lets callers check straight away for the
        // card or album that follows.
        Assert.True(world.Host.RunUntil(() => !heart.IsOpen, maxSeconds: 3), "the heart display never closed");
    }

    private static void OpenFromMenu(TestGame world, string entry)
    {
        world.Host.Tap(MainMenu.ButtonName);
        Assert.True(world.Host.RunUntil(() => MainMenu.instance!.IsOpen, maxSeconds: 2), "the menu did not drop down");
        // The extra half second gives the dropping menu time to come to rest, so that the tap
        // lands on the entry.
        world.Host.RunFor(0.5);
        Shots.Save(world.Host, "friendship_menu");
        world.Host.Tap(entry);
    }

    [Fact]
    public void OneCustomerGivesItsThreeTrinketsThenItsPhotographAndTheAlbumAndLogShowThem()
    {
        using var world = new TestGame();
        var queue = world.EnterBakery();
        world.SettleSplash();
        var client = world.WaitForCustomerAtCounter();
        var id = client.id;
        var trinketCalls = 0;
        var photoCalls = 0;
        TrinketBFD.OnTrinketCall += () => trinketCalls++;
        TrinketBFD.OnPhotoCall += () => photoCalls++;
        // Keeps each trinket's number with the flag that tells whether it was the first one
        // received.
        var firsts = new List<(int, bool)>();
        KeepsakeHooks.TrinketReceived += (c, t, first) => firsts.Add((t, first));

        // Levels 0 to 2 each give a trinket and level 3 gives the photograph, so four full bars
        // complete the customer.
        for (var level = 0; level <= 3; level++)
        {
            // A friendship a few hearts short of the level's limit: one more fully right visit fills it.
            queue.SetClientLoveLevel(id, level);
            // A visit is worth three hearts and the first limit is 20, so level 0 starts at 17 and
            // the next visit lands exactly on the limit.
            queue.SetClientLove(id, LoveRules.LimitFor(level) - LoveBar.HeartsPerVisit);
            if (level == 0)
            {
                // The first time for real: every order of the visit right.
                while (client.OrdersLeft > 0 && queue.mainClient == client)
                {
                    // The customer may have several orders, so the test waits at the counter
                    // before each bun. The loop also stops once another customer has become the
                    // main one.
                    world.WaitForCustomerAtCounter();
                    Assert.True(queue.DropSlotIngredient(client.RecipeType, client.RecipeSubType, 0, 0));
                }
            }
            else
            {
                // The same as the visit's end does, for the same customer again.
                ClientsManager.TryingSpawningLove = true;
                // No real visit ends in this branch, so the flag is raised by hand before the
                // hearts are spawned.
                LoveBar.instance!.SpawnLoveExperience(client);
            }
            OpenHeart(world);
            // Filling the bar empties it and raises the level by one. The trinket shown has the
            // number of the level just completed, so level 0 gives trinket 0.
            Assert.Equal(0, queue.GetClientLove(id));
            Assert.Equal(level + 1, queue.GetClientLoveLevel(id));
            if (level < 3)
            {
                var card = TrinketBFD.instance!;
                Assert.True(card.IsOpen);
                Assert.Equal((id, level), (card.ShownClient, card.ShownTrinket));
                Assert.True(ClientsGifts.IsTrinketUnlocked(id, level));
                Assert.Equal(ClientsGifts.GetGiftDescription(id, level), card.TrinketDescription!.Text);
                if (level == 0) Shots.Save(world.Host, "friendship_trinket_card");
                // Closing the card shows the gift log with the trinket's story; closing that lets the customer go.
                world.Host.Tap(card.closeButton!.GameObject);
                world.Host.RunFor(0.2);
                var log = world.Host.Find("GiftsLog").GetComponent<GiftsLog>()!;
                Assert.True(log.IsOpen);
                Assert.True(log.descriptionArea!.ActiveSelf);
                world.Host.Tap(log.closeButton!.GameObject);
                world.Host.RunFor(0.2);
                Assert.False(log.IsOpen);
                Assert.False(ClientsManager.TryingSpawningLove);
            }
        }
        // The fourth full bar: the photograph, shown in the album's group picture.
        var album = world.Host.Find("PhotoAlbum").GetComponent<PhotographManager>()!;
        Assert.True(album.IsOpen);
        // Page -1 is the group picture, and the other pages are numbered by customer id.
        Assert.Equal(-1, album.CurrentPage);
        Assert.True(ClientsGifts.IsTrinketUnlocked(id, ClientsGifts.PhotographId));
        // With the photograph given nothing is left for this customer, which is reported as -1.
        Assert.Equal(-1, ClientsGifts.GetNextTrinket(id));
        Assert.Equal((3, 1), (trinketCalls, photoCalls));
        // Only the first trinket carries the true flag, and the photograph does not raise this
        // event at all.
        Assert.Equal([(0, true), (1, false), (2, false)], firsts);
        world.Host.RunFor(1.0);
        Assert.True(album.CurrentKitchenPic!.clients[id]!.GameObject.ActiveSelf);
        Assert.True(world.Store.HasKey(PhotographKitchenDrawer.KeyFor(id, 0)));
        Shots.Save(world.Host, "friendship_album_overview");
        world.Host.Tap(album.closeButton!.GameObject);
        world.Host.RunFor(0.3);

        // Both windows open from the bakery's menu; the customer's page shows its three trinkets.
        OpenFromMenu(world, KeepsakeScreens.AlbumButtonName);
        world.Host.RunFor(0.3);
        Assert.True(album.IsOpen);
        // The album opens on page -1, so reaching page id takes id + 1 taps: for id 4, five taps
        // go through 0, 1, 2 and 3 to 4.
        for (var i = 0; i <= (id == 15 ? 15 : id); i++) world.Host.Tap(album.nextButton!.GameObject);
        world.Host.RunFor(0.3);
        Assert.Equal(id, album.CurrentPage);
        // A trinket not yet received would show the missingTrinket sprite.
        Assert.All(album.trinketsImages, image => Assert.NotSame(album.missingTrinket, image!.Sprite));
        world.Host.Tap(album.closeButton!.GameObject);
        world.Host.RunFor(0.3);
        OpenFromMenu(world, KeepsakeScreens.GiftLogButtonName);
        world.Host.RunFor(0.3);
        var giftLog = world.Host.Find("GiftsLog").GetComponent<GiftsLog>()!;
        Assert.True(giftLog.IsOpen);
        Shots.Save(world.Host, "friendship_gift_log");
        var pages = new List<int>();
        // One tap more than there are pages shows the wrap: from page 0 the four taps give 1, 2,
        // 0, 1. Just one index dot may be lit after each.
        for (var i = 0; i <= GiftsLog.PageLimit; i++)
        {
            world.Host.Tap(giftLog.nextButton!.GameObject);
            pages.Add(giftLog.Page);
            Assert.Single(giftLog.MenuIndexes, d => d!.ActiveSelf);
        }
        Assert.Equal([1, 2, 0, 1], pages);
        world.Host.Tap(giftLog.closeButton!.GameObject);
        world.Host.RunFor(0.3);

        // Back on the group picture later, the friend rests there instead of hopping in again.
        OpenFromMenu(world, KeepsakeScreens.AlbumButtonName);
        // The album need not reopen on the group picture, so the next button is tapped until the
        // pages come round to -1.
        world.Host.RunFor(0.3);
        while (album.CurrentPage != -1) world.Host.Tap(album.nextButton!.GameObject);
        world.Host.RunFor(0.5);
        Assert.Equal("rest_times", album.CurrentKitchenPic!.clients[id]!.CurrentStateName);
    }

    [Fact]
    public void AFullBarOpensTheHeartDisplayOnceAndAShortOneLetsTheCustomerGo()
    {
        using var world = new TestGame();
        var queue = world.EnterBakery();
        world.SettleSplash();
        var client = world.WaitForCustomerAtCounter();
        var heart = LoveBar.instance!.hearthBFD!;
        // 10 hearts plus the visit's three make 13 of 20, which leaves the bar short and the
        // display closed.
        queue.SetClientLove(client.id, 10);
        ClientsManager.TryingSpawningLove = true;
        LoveBar.instance.SpawnLoveExperience(client);
        // Credited at once, whatever the hearts do on their way.
        Assert.Equal(13, queue.GetClientLove(client.id));
        world.Host.RunFor(1.5);
        Assert.False(heart.IsOpen);
        Assert.False(ClientsManager.TryingSpawningLove);
        // The drawn bar only catches up as the hearts arrive, so it is compared after the wait, to
        // two decimals: 0.65.
        Assert.Equal(13 / 20f, LoveBar.instance.ShownFill, 2);

        // 18 + 3 passes the limit of 20. The love then reads 0, so the heart left over is not
        // carried into the next level.
        queue.SetClientLove(client.id, 18);
        var opened = 0;
        ClientsManager.TryingSpawningLove = true;
        LoveBar.instance.SpawnLoveExperience(client);
        // Stepping one frame at a time catches the display as soon as it opens, before any tap,
        // when the love must already be back at 0.
        for (var i = 0; i < 60 && opened == 0; i++)
        {
            world.Host.Step();
            if (heart.IsOpen) opened++;
        }
        Assert.Equal(1, opened);
        Assert.Equal(0, queue.GetClientLove(client.id));
        Assert.True(heart.TutorialHand!.ActiveSelf);
        Shots.Save(world.Host, "friendship_heart_display");
        // Further taps past the fifth do nothing.
        for (var i = 0; i < 8; i++) world.Host.Tap(new Vector2(540, 900));
        // Eight taps are sent but the count stops at TapsToOpen, so extra taps cannot open a
        // second reward.
        Assert.Equal(RewardDisplay.TapsToOpen, heart.Taps);
    }

    [Fact]
    public void TheCriticsStarsRaiseTheCriticLevelToTheTopAndTheLineGrows()
    {
        using var world = new TestGame();
        var queue = world.EnterBakery();
        world.SettleSplash();
        var critic = queue.Critic!;
        // The critic is switched on directly instead of waiting for a visit.
        critic.GameObject.SetActive(true);
        // Holds the line size before the first rise and after each round, so lines[3] belongs to
        // the top level and lines[4] to the round after it.
        var lines = new List<int> { queue.MaxLineSize };
        for (var level = 0; level < 4; level++)
        {
            // Each round starts one visit short of its limit. The fourth begins at the top level,
            // where full stars open no display and still have to lower the flag.
            queue.SetCriticStarValue(LoveRules.StarLimits[level] - StarBar.StarsPerVisit);
            ClientsManager.TryingSpawningLove = true;
            StarBar.instance!.SpawnStarExperience(critic);
            world.Host.RunFor(1.0);
            var display = StarBar.instance.starBFD!;
            if (level < 3)
            {
                Assert.True(display.IsOpen, "no star display at critic level " + level);
                for (var i = 0; i < RewardDisplay.TapsToOpen; i++) world.Host.Tap(new Vector2(540, 900));
                Assert.True(world.Host.RunUntil(() => !display.IsOpen, maxSeconds: 3));
                var album = world.Host.Find("PhotoAlbum").GetComponent<PhotographManager>()!;
                Assert.True(album.IsOpen);
                Assert.Equal(ClientsGifts.CriticId, album.CurrentPage);
                if (level == 2) Shots.Save(world.Host, "friendship_critic_page");
                world.Host.Tap(album.closeButton!.GameObject);
                world.Host.RunFor(0.3);
            }
            else Assert.False(display.IsOpen);
            Assert.False(ClientsManager.TryingSpawningLove);
            // The level goes 1, 2, 3 and then stays at 3.
            Assert.Equal(Math.Min(level + 1, 3), queue.GetCriticLevel());
            lines.Add(queue.MaxLineSize);
        }
        Assert.Equal(3, queue.GetCriticLevel());
        Assert.All(Enumerable.Range(0, 3), s => Assert.True(world.Store.HasKey(PhotographManager.StarUnlockedKey + s)));
        Assert.True(lines[3] > lines[0], "the line did not grow with the critic level");
        Assert.Equal(lines[3], lines[4]);
    }

    [Fact]
    public void PresentsUncoverTheMementoPieceByPieceAndTheLastPieceGoesLastAcrossARestart()
    {
        using var world = new TestGame();
        var queue = world.EnterBakery();
        world.SettleSplash();
        var client = world.WaitForCustomerAtCounter();
        var id = client.id;
        var uncovered = new List<int>();
        for (var n = 0; n < 2; n++)
        {
            var spawner = BoardGiftsSpawner.instance!;
            spawner.SpawnAtClient(client.Transform.Position, 1, id, ClientsGifts.GetNextGift(id));
            // A second present within the wait does not drop.
            spawner.SpawnAtClient(client.Transform.Position, 1, id, ClientsGifts.GetNextGift(id));
            Assert.True(world.Host.RunUntil(() => spawner.FirstToPickUp() != null, maxSeconds: 3), "no present lay on the counter");
            // Two presents were asked for, and a single active one shows that the second was
            // refused.
            Assert.Single(spawner.all, g => g.GameObject.ActiveSelf);
            // Which piece comes first is not fixed, so the pieces are compared before and after
            // the pickup to find the new one.
            var before = Enumerable.Range(0, 3).Where(g => ClientsGifts.IsGiftUnlocked(id, g)).ToList();
            world.Host.TapWorld(spawner.FirstToPickUp()!.Transform.Position);
            world.Host.RunFor(0.3);
            var album = world.Host.Find("PhotoAlbum").GetComponent<PhotographManager>()!;
            Assert.True(album.IsOpen);
            Assert.Equal(id, album.CurrentPage);
            var now = Enumerable.Range(0, 3).Where(g => ClientsGifts.IsGiftUnlocked(id, g)).ToList();
            var added = Assert.Single(now.Except(before));
            uncovered.Add(added);
            // Piece 2 is held back until the other two are uncovered. That is why the two found
            // here are sorted before being compared with 0 and 1.
            Assert.NotEqual(2, added);
            Assert.Equal(n == 0, Chat.ChatRunning && Chat.instance!.LastText == LanguageWizard.GetTutorialText("first_memoir"));
            // The chat about the first piece is dismissed before the album is used further. The
            // second round must not show it again.
            if (Chat.ChatRunning) Chat.instance!.CallBack();
            if (n == 0)
            {
                world.Host.RunFor(2.0);
                Shots.Save(world.Host, "friendship_half_memento");
            }
            world.Host.Tap(album.closeButton!.GameObject);
            // Moves the clock past the wait between presents. Without this the second round's
            // present would not drop.
            world.Clock.Advance(TimeSpan.FromMinutes(16));
            world.Host.RunFor(0.3);
        }
        Assert.Equal([0, 1], uncovered.Order());

        // The restart shows that the uncovered pieces were saved, and only then is piece 2 offered
        // as the next gift.
        world.Restart();
        queue = world.EnterBakery();
        world.SettleSplash();
        Assert.True(ClientsGifts.IsGiftUnlocked(id, 0) && ClientsGifts.IsGiftUnlocked(id, 1));
        Assert.Equal(2, ClientsGifts.GetNextGift(id));
        _ = queue;
    }

    [Fact]
    public void APresentTakenAwayByAKitchenChangeLetsTheNextOneDropAtOnce()
    {
        using var world = new TestGame();
        world.EnterBakery();
        world.SettleSplash();
        var client = world.WaitForCustomerAtCounter();
        var spawner = BoardGiftsSpawner.instance!;
        spawner.SpawnAtClient(client.Transform.Position, 1, client.id, 0);
        world.Host.RunFor(1.0);
        KitchenSelector.RaiseKitchenChanged(0);
        Assert.Null(spawner.FirstToPickUp());
        // The clock has not been moved on, so this present can only drop if the kitchen change
        // also ended the wait.
        spawner.SpawnAtClient(client.Transform.Position, 1, client.id, 0);
        Assert.True(world.Host.RunUntil(() => spawner.FirstToPickUp() != null, maxSeconds: 3));
    }

    [Fact]
    public void SharingATrinketCardSavesItsPictureHidesTheButtonsMeanwhileAndPaysOnce()
    {
        using var world = new TestGame();
        var queue = world.EnterBakery();
        world.SettleSplash();
        var client = world.WaitForCustomerAtCounter();
        queue.SetClientLove(client.id, LoveRules.LimitFor(0) - LoveBar.HeartsPerVisit);
        ClientsManager.TryingSpawningLove = true;
        LoveBar.instance!.SpawnLoveExperience(client);
        OpenHeart(world);
        var card = TrinketBFD.instance!;
        Assert.True(card.IsOpen);
        var coins = Inventory.Coins;
        var shots = Path.Combine(world.DataDirectory, "screenshots");
        // Turns true once the close button is seen hidden during the capture, so true is the
        // result wanted.
        var closeSeenDuringCapture = false;

        world.Host.Tap(card.shareButton!.GameObject);
        Assert.False(card.shareButton.GameObject.ActiveSelf);
        // The game is stepped frame by frame until the screenshot folder appears, because the
        // button is hidden only briefly. Thirty steps are the limit if no folder comes.
        for (var i = 0; i < 30 && !Directory.Exists(shots); i++)
        {
            world.Host.Step();
            if (!card.closeButton!.GameObject.ActiveSelf) closeSeenDuringCapture = true;
        }
        world.Host.RunFor(0.5);
        var file = Assert.Single(Directory.GetFiles(shots, "*.png"));
        if (Environment.GetEnvironmentVariable("BRINDLEWOOD_SHOTS") is { Length: > 0 } look) File.Copy(file, Path.Combine(look, "friendship_shared_card.png"), overwrite: true);
        Assert.StartsWith(ShareFileNames.Prefix, Path.GetFileName(file));
        // A colon is not allowed in Windows file names, and a time written in the usual way would
        // bring one in.
        Assert.DoesNotContain(':', Path.GetFileName(file));
        Assert.True(closeSeenDuringCapture, "the close button was in the picture");
        Assert.True(card.closeButton!.GameObject.ActiveSelf);
        // One reward lies between 10 and 14 coins. Two would give at least 20, so the range also
        // proves a single payment.
        Assert.InRange(Inventory.Coins - coins, 10, 14);
        Assert.True(ShareToast.instance!.IsShown);
        // A picture smaller than the screen in both directions must have been cropped to the card.
        using (var picture = SkiaSharp.SKBitmap.Decode(file))
            Assert.True(picture.Width < world.Host.Width && picture.Height < world.Host.Height, "the whole screen was shared, not the card");
    }

    [Fact]
    public void TheMakersLinksShowUnderTheShareNoteOnlyWhenSetToAWebAddress()
    {
        // One link is a web address and the other is a script address. The second must stay
        // hidden, and so must the networks given no link at all.
        using var world = TestGame.InTheBakery(TestGameOptions.Bakery with
        {
            Store = TestStore.Memory,
            Arguments = ["--link-site", "https://example.org/brindlewood", "--link-youtube", "javascript:alert(1)"],
        });
        var body = ShareToast.instance!.body!.Transform;
        var shown = SocialMediaLinks.Options.Where(o => body.Find("Link_" + o.Network)!.GameObject.ActiveSelf).Select(o => o.Network).ToList();
        Assert.Equal([SocialMediaLinks.Network.Site], shown);
    }
}
