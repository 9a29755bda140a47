/*
 * Drives one headless game through a fixed walk and saves numbered pictures as it goes. Walk runs
 * the stops in order, first in the opening kitchen and then, if the switch worked, in the second
 * one, with InTheBakery before ShutShop in both. Visit wraps each stop: it runs the stop's steps,
 * notes a failure in the missed list and has Tidy close what was left open, so the next stop
 * starts from the bare bakery. Shot and KeepShared write the pictures and share one counter. Game
 * state such as coins, love levels and the open shop carries over between stops, so their order
 * matters.
 */
using System.Numerics;
using Brindlewood.Engine;
using Brindlewood.Engine.Input;
using Brindlewood.Game.Tests.Kitchen;
using Brindlewood.Game.Tests.Progression;
using Brindlewood.TextTables;

namespace Brindlewood.Game.Tests.Tour;

/// <summary>
/// One walk round every screen of the game in one language at one window size, in both kitchens, leaving a
/// picture of each in a folder. Each screen is reached the way the player reaches it where that is quick (the
/// menu, the buttons), else the way the game itself opens it (a full love bar, a level's letter). A screen that
/// cannot be reached is written down and the walk goes on; the test fails at the end with the list.
/// </summary>
internal sealed class ScreenTour : IDisposable
{
    private readonly string _folder;
    /// <summary>
    /// One entry for each failed stop or failed closing, so a single stop can add two. The caller
    /// reads the list after the walk.
    /// </summary>
    private readonly List<string> _missed = [];
    private readonly List<string> _taken = [];
    /// <summary>
    /// Number of the next picture, shared by Shot and KeepShared so that the names sort in the
    /// order of the walk.
    /// </summary>
    private int _index;
    /// <summary>
    /// 0 in the first kitchen, 1 once the switch has gone through. It goes into picture names and
    /// missed entries, and Walk reads it to decide on the second round.
    /// </summary>
    private int _kitchen;

    public ScreenTour(string folder, int language, int width, int height)
    {
        _folder = folder;
        Directory.CreateDirectory(folder);
        // The fixed seed lets chance fall the same way from run to run, and the reward is made due
        // because the second stop waits for it to open by itself.
        Game = new TestGame(TestGameOptions.Bakery.InWindow(width, height) with
        {
            DeviceLanguage = language,
            Store = TestStore.Memory,
            DailyRewardDue = true,
            Seed = 4242,
        });
    }

    public TestGame Game { get; }
    public IReadOnlyList<string> Missed => _missed;
    public IReadOnlyList<string> Taken => _taken;
    private Engine.Hosting.HeadlessHost Host => Game.Host;

    public void Dispose() => Game.Dispose();

    /// <summary>Saves the screen as it stands, numbered in the order of the walk.</summary>
    public void Shot(string name)
    {
        // Shot, Visit and Tidy can each be called from outside, so each makes this game's runtime
        // current before it touches the game.
        Game.Runtime.MakeCurrent();
        // The eighth picture, taken in the second kitchen under the name "menu", becomes
        // 007_k1_menu: the count starts at 0 and is padded to three digits.
        var file = _index.ToString("D3", System.Globalization.CultureInfo.InvariantCulture) + "_k" + _kitchen + "_" + name;
        // The number is used up before the capture, so a capture that throws leaves a gap in the
        // numbers and no entry in the taken list.
        _index++;
        Host.CaptureScreenshot(Path.Combine(_folder, file + ".png"));
        _taken.Add(file);
    }

    /// <summary>The pictures the game has shared so far (the desktop keeps them in the data folder).</summary>
    private string[] SharedPictures()
    {
        var dir = Path.Combine(Game.DataDirectory, "screenshots");
        // GetFiles throws on a folder that does not exist, so before the first share the answer is
        // an empty array that callers can count or loop over.
        return Directory.Exists(dir) ? Directory.GetFiles(dir, "*.png") : [];
    }

    /// <summary>Clears the shared pictures, so the next one is known (on the test's clock they share one name).</summary>
    private void ForgetShared()
    {
        // Has to run before the share button is tapped: the stops then wait for any picture at
        // all, and an old one would end that wait at once.
        foreach (var file in SharedPictures()) File.Delete(file);
    }

    /// <summary>Keeps the picture the game shared last among the tour's own, as the card the player sends.</summary>
    private void KeepShared(string name)
    {
        // Last throws on an empty list, so callers first wait until a shared picture exists.
        var last = SharedPictures().OrderBy(File.GetLastWriteTimeUtc).Last();
        var file = _index.ToString("D3", System.Globalization.CultureInfo.InvariantCulture) + "_k" + _kitchen + "_" + name;
        _index++;
        File.Copy(last, Path.Combine(_folder, file + ".png"), overwrite: true);
        _taken.Add(file);
    }

    /// <summary>Runs one stop of the walk; a stop that fails is noted, the screens it left open are closed, and the walk goes on.</summary>
    public void Visit(string name, Action stop)
    {
        // Everything is caught, be it a failed Wait, a missing object or a null instance. Pictures
        // taken before the failure stay, and the entry reads like "k0 heart display:
        // InvalidOperationException the trinket card never came".
        try
        {
            Game.Runtime.MakeCurrent();
            stop();
        }
        catch (Exception e)
        {
            _missed.Add("k" + _kitchen + " " + name + ": " + e.GetType().Name + " " + e.Message);
        }
        // Closing has its own try, so it also runs after a failed stop, and its own failure is
        // noted without ending the walk.
        try
        {
            Tidy();
        }
        catch (Exception e)
        {
            _missed.Add("k" + _kitchen + " " + name + " (closing): " + e.Message);
        }
    }

    private void Run(double seconds) => Game.Run(seconds);

    /// <summary>
    /// Turns a timeout into an exception, which Visit notes as a miss. Stops that can go on without
    /// the awaited state call RunUntil directly and ignore its answer. The text in what is the
    /// start of the message, so it should read well before "never came".
    /// </summary>
    private void Wait(Func<bool> until, double seconds, string what)
    {
        if (!Host.RunUntil(until, seconds)) throw new InvalidOperationException(what + " never came");
    }

    /// <summary>Something over the bakery that the back key closes.</summary>
    private static bool AnythingOpen()
    {
        // Instances that do not exist yet count as closed, so this can be asked at any point of
        // the walk. A new kind of window must be covered by one of these checks, or Tidy will
        // leave it standing over the next stops.
        var canvas = CanvasManager.instance;
        return PopupNavigationController.instance is { Depth: > 0 }
            || canvas?.languagePicker is { IsOpen: true }
            || canvas?.AnyWindowShown() == true
            || KeepsakeWindow.AnyOpen
            || DailyWindowKit.AnyOpen
            || FirstIn.Adverts?.Showing != null
            || Mixes.instance?.BookSelectorWindow is { ActiveInHierarchy: true };
    }

    /// <summary>Closes whatever stands over the bakery with the back key, one press at a time, and leaves the arcade.</summary>
    public void Tidy()
    {
        Game.Runtime.MakeCurrent();
        // The upgrader is not among the checks of AnythingOpen; it is left through its own button,
        // and the run after the tap gives it time to finish.
        if (ShopUpgrader.instance is { IsOpen: true })
        {
            Host.Tap(ExperienceHud.TakeButtonName);
            Run(2.5);
        }
        // The arcade is stepped back through its own Back, at most four times, and closed outright
        // if it is still open after that.
        if (MinigameManager.instance is { IsOpen: true } arcade)
        {
            for (var i = 0; i < 4 && arcade.IsOpen; i++)
            {
                arcade.Back();
                Run(0.6);
            }
            if (arcade.IsOpen) arcade.Close();
        }
        // The check comes before each press because the back key on a bare bakery brings up the
        // exit question, as the stop of that name shows. The limit of ten keeps a window that
        // ignores the key from holding up the walk.
        for (var i = 0; i < 10 && AnythingOpen(); i++)
        {
            Host.PressKey(Key.Escape);
            Run(0.6);
        }
        Run(0.3);
    }

    // ---- the walk ----

    public void Walk()
    {
        // Has to come first: it brings the game from the splash into the bakery, where the later
        // stops find their instances.
        Visit("splash", () =>
        {
            Run(1.5);
            Shot("splash");
            Game.EnterBakery();
            Game.SettleSplash();
        });
        Visit("daily reward", () =>
        {
            var reward = CanvasManager.instance!.daily!.Reward;
            // Due, it opens by itself; else the menu's calendar shows the week.
            if (!Host.RunUntil(() => reward.IsOpen, 3)) reward.ShowWindow();
            Run(1.0);
            Shot("daily_reward");
        });
        // The shop is shut only after these stops, since several of them wait for a customer at
        // the counter.
        InTheBakery();
        ShutShop();
        Visit("second kitchen", () =>
        {
            Inventory.SetCoins(20000);
            Inventory.SetGems(200);
            Game.SwitchKitchen();
            // Set only after SwitchKitchen has returned. If that throws, the value stays 0 and the
            // second round is skipped, so no picture of the first kitchen is filed as one of the
            // second.
            _kitchen = 1;
            Run(1.0);
            Shot("bakery_arrival");
        });
        if (_kitchen == 1)
        {
            InTheBakery();
            ShutShop();
        }
    }

    /// <summary>
    /// Runs once in each kitchen with the same picture names, told apart by their k0 or k1. Some
    /// stops lean on earlier ones: the star display can leave the critic talking, and the heart
    /// display has already changed a customer's love.
    /// </summary>
    private void InTheBakery()
    {
        Visit("line", () =>
        {
            Game.WaitForCustomerAtCounter(15);
            Run(4);
            Shot("bakery_open_line");
        });
        Visit("mixing table", () =>
        {
            // A shape and then a filling are chosen before the cook button is tapped, with a
            // picture after each choice.
            Host.Tap(Host.Find("ShapeSlot1"));
            Run(0.5);
            Shot("mixing_table_choosing");
            Host.Tap(Host.Find("FillingSlot2"));
            Run(0.5);
            Shot("mixing_table_ready");
            Host.Tap(Host.Find(MixingTableScene.CookButtonName));
            Run(0.55);
            // The taps go in while the bun is cooking, so the picture after them shows the baking
            // under way.
            for (var i = 0; i < 6; i++)
            {
                Host.Tap(Host.Find(MixingTableScene.TapAreaName));
                Run(0.05);
            }
            Shot("baking");
            // The result is ignored: after six seconds the fanfare picture is taken whether or not
            // the cooking has ended.
            Host.RunUntil(() => Mixes.instance is not { isCooking: true }, 6);
            Run(0.4);
            Shot("baked_fanfare");
            Run(3);
        });
        Visit("cookbook on the table", () =>
        {
            Mixes.instance!.OpenRecipeSelector();
            Run(0.6);
            Shot("table_book_selector");
        });
        Visit("heart display", () =>
        {
            var queue = Game.Queue;
            var client = Game.WaitForCustomerAtCounter(15);
            // Puts the customer at level 0, one visit's hearts short of the limit. If the limit
            // were 10 and a visit gave 2, the love would be set to 8 and the next visit would fill
            // the bar.
            queue.SetClientLoveLevel(client.id, 0);
            queue.SetClientLove(client.id, LoveRules.LimitFor(0) - LoveBar.HeartsPerVisit);
            ClientsManager.TryingSpawningLove = true;
            LoveBar.instance!.SpawnLoveExperience(client);
            var heart = LoveBar.instance.hearthBFD!;
            Wait(() => heart.IsOpen, 3, "the heart display");
            Run(0.4);
            Shot("heart_display");
            // The display takes a set number of taps to open, and the short run after each one
            // lets the game handle it before the next.
            for (var i = 0; i < RewardDisplay.TapsToOpen; i++)
            {
                Host.Tap(new Vector2(540, 900));
                Run(0.1);
            }
            Wait(() => TrinketBFD.instance is { IsOpen: true }, 3, "the trinket card");
            Run(0.8);
            Shot("trinket_card");
            // The card is closed by its own button, not left to Tidy, because the next picture is
            // of what follows the closing.
            var card = TrinketBFD.instance!;
            Host.Tap(card.closeButton!.GameObject);
            Run(0.8);
            Shot("gift_log_story");
        });
        Visit("star display", () =>
        {
            var queue = Game.Queue;
            var critic = queue.Critic!;
            // The critic is switched on by hand, so the stop need not wait for a visit. As with
            // the hearts, the stars are set one visit short of the first limit.
            critic.GameObject.SetActive(true);
            queue.SetCriticStarValue(LoveRules.StarLimits[0] - StarBar.StarsPerVisit);
            ClientsManager.TryingSpawningLove = true;
            StarBar.instance!.SpawnStarExperience(critic);
            var display = StarBar.instance.starBFD!;
            Wait(() => display.IsOpen, 3, "the star display");
            Run(0.4);
            Shot("star_display");
            for (var i = 0; i < RewardDisplay.TapsToOpen; i++) Host.Tap(new Vector2(540, 900));
            // Here the display has to close again before the album page can be pictured.
            Wait(() => !display.IsOpen, 3, "the star display's end");
            Run(0.8);
            Shot("album_critic_page");
        });
        Visit("memento puzzle", () =>
        {
            // Presents come a quarter of an hour apart.
            Game.Clock.Advance(TimeSpan.FromMinutes(16));
            // The clock now stands sixteen minutes on, past the quarter of an hour between
            // presents, so one may be given.
            var client = Game.WaitForCustomerAtCounter(15);
            var spawner = BoardGiftsSpawner.instance!;
            spawner.SpawnAtClient(client.Transform.Position, 1, client.id, ClientsGifts.GetNextGift(client.id));
            Wait(() => spawner.FirstToPickUp() != null, 3, "a present on the counter");
            Run(0.5);
            Shot("present_on_counter");
            var album = TrinketBFD.instance!.photoManager!;
            // The critic's lesson may still be talking: its line is sent away first, as the player does.
            for (var i = 0; i < 4 && Chat.ChatRunning; i++)
            {
                Chat.instance!.CallBack();
                Run(0.4);
            }
            // The wait above has shown that a present can be picked up. It is tapped at its place
            // in the world, since it lies on the counter and is no button.
            Host.TapWorld(spawner.FirstToPickUp()!.Transform.Position);
            Wait(() => album.IsOpen, 2, "the album at the customer's memento");
            // A line that is running once the album is open is sent away before the puzzle is
            // pictured.
            if (Chat.ChatRunning) Chat.instance!.CallBack();
            Run(2.0);
            Shot("memento_puzzle");
        });
        Visit("quote card", () =>
        {
            Game.WaitForCustomerAtCounter(15);
            var balloon = ClientsManager.instance!.Bubbles!.Balloon!;
            // The balloon must be showing and already hold text, since its line is what the quote
            // card is made from.
            Wait(() => balloon.GameObject.ActiveInHierarchy && balloon.Line.Length > 0, 8, "the customer's line");
            Run(0.5);
            Shot("speech_balloon");
            ForgetShared();
            Host.Tap(balloon.Transform.Find(KeepsakeScreens.QuoteShareName)!.GameObject);
            Wait(() => SharedPictures().Length > 0, 3, "the quote card's picture");
            Run(0.5);
            // The card is kept before the toast is pictured, so it gets the lower number of the
            // two.
            KeepShared("quote_card");
            Shot("share_toast");
            Run(4);
        });
        Visit("menu", () =>
        {
            Host.Tap(TestGame.MenuButtonPath);
            Run(0.6);
            Shot("menu");
        });
        Visit("album", () =>
        {
            Game.OpenFromMenu(KeepsakeScreens.AlbumButtonName);
            Run(1.2);
            Shot("album_group_picture");
            var album = Host.Find("PhotoAlbum").GetComponent<PhotographManager>()!;
            Host.Tap(album.nextButton!.GameObject);
            Run(0.6);
            Shot("album_customer_page");
        });
        Visit("gift log", () =>
        {
            Game.OpenFromMenu(KeepsakeScreens.GiftLogButtonName);
            Run(0.6);
            Shot("gift_log");
        });
        Visit("settings", () =>
        {
            Game.OpenSettings();
            Run(0.4);
            Shot("settings");
            Game.OpenLanguagePickerFromSettings();
            Run(0.6);
            Shot("language_picker");
        });
        Visit("wardrobe", () =>
        {
            // Raises the purse to 5000 for the hat but never lowers it: 1200 becomes 5000, while
            // 20000 stays.
            Inventory.SetCoins(Math.Max(Inventory.GetCoinCount(), 5000));
            Game.OpenFromMenu(ProgressionScreens.WardrobeEntry);
            Run(0.4);
            Shot("wardrobe");
            Host.Tap(KitchenStage.WardrobePanel + "/hat/" + ProgressionScreens.BuyButtonName);
            // Two pictures of one purchase: 0.2 seconds after the tap the curtain is caught, and
            // 1.4 seconds later the new hat.
            Run(0.2);
            Shot("wardrobe_curtain");
            Run(1.4);
            Shot("wardrobe_new_hat");
        });
        Visit("kitchens", () =>
        {
            Game.OpenFromMenu(ProgressionScreens.KitchensEntry);
            Run(0.4);
            Shot("kitchens_window");
        });
        Visit("cookbooks", () =>
        {
            Game.OpenFromMenu(ProgressionScreens.CookbooksEntry);
            Run(0.4);
            Shot("cookbooks_shop");
        });
        Visit("bank", () =>
        {
            BankIAP.OpenBank();
            Run(0.8);
            Shot("bank");
        });
        Visit("gem dog", () =>
        {
            CanvasManager.instance!.daily!.Vendor.Open();
            Run(0.8);
            Shot("gem_dog");
        });
        Visit("level up", () =>
        {
            // Adds a whole level's worth, which reaches the limit however much experience was
            // there before.
            ShopExperience.AddExperience(ShopExperience.CurrentLimit);
            Run(2.6);
            Shot("level_ready_star");
            Host.Tap(Host.Find(ExperienceHud.StarName));
            Run(0.8);
            Shot("level_up");
        });
        Visit("short of coins", () =>
        {
            CanvasManager.instance!.OpenGoldLess(LanguageWizard.GetExtraText(Extra.rowIds.Unlock_NotEnoughCoins), null, offer: true);
            Run(0.8);
            Shot("short_of_coins_offer");
            // The same window is opened twice, with and without the offer, so the first has to be
            // closed before the second is asked for.
            Tidy();
            CanvasManager.instance!.OpenGoldLess(LanguageWizard.GetExtraText(Extra.rowIds.Coins_Short), null, offer: false);
            Run(0.8);
            Shot("short_of_coins");
        });
        Visit("advert notice", () =>
        {
            EventManager.Dispatch(ClientEventType.ShowNobody, "someone");
            Run(0.8);
            Shot("advert_notice");
        });
        Visit("rate me", () =>
        {
            // The question comes on the count's third step.
            Game.Store.SetInt(CanvasManager.RateCountKey, 2);
            CanvasManager.instance!.OpenRateMe();
            Run(0.8);
            Shot("rate_me");
        });
        Visit("exit question", () =>
        {
            // Relies on the Tidy of the stop before: with a window still open, the key would close
            // that window instead.
            Host.PressKey(Key.Escape);
            Run(0.8);
            Shot("exit_question");
        });
        Visit("banners", () =>
        {
            for (var i = 0; i < MessageBanner.Rows.Length; i++)
            {
                CanvasManager.instance!.EnableMessage(i);
                Run(MessageBanner.InSeconds + 0.3);
                Shot("banner_" + MessageBanner.Rows[i]);
                // The picture was taken 0.3 seconds after the banner came in. Running the full
                // hold and exit from there ends 0.3 seconds after the banner has gone, so two
                // banners never share a picture.
                Run(MessageBanner.HoldSeconds + MessageBanner.OutSeconds);
            }
        });
        Visit("shared trinket card", () =>
        {
            var client = Game.WaitForCustomerAtCounter(15);
            var queue = Game.Queue;
            // The heart display may already have raised this customer's level, so the limit is
            // looked up for the level they stand at now, again one visit short.
            queue.SetClientLove(client.id, LoveRules.LimitFor(queue.GetClientLoveLevel(client.id)) - LoveBar.HeartsPerVisit);
            ClientsManager.TryingSpawningLove = true;
            LoveBar.instance!.SpawnLoveExperience(client);
            var heart = LoveBar.instance.hearthBFD!;
            Wait(() => heart.IsOpen, 3, "the heart display");
            for (var i = 0; i < RewardDisplay.TapsToOpen; i++)
            {
                Host.Tap(new Vector2(540, 900));
                Run(0.1);
            }
            Wait(() => TrinketBFD.instance is { IsOpen: true }, 3, "the trinket card");
            Run(0.8);
            ForgetShared();
            Host.Tap(TrinketBFD.instance!.shareButton!.GameObject);
            Wait(() => SharedPictures().Length > 0, 3, "the shared card's picture");
            Run(0.5);
            KeepShared("shared_trinket_card");
            Shot("shared_card_toast");
        });
        Visit("offers", () =>
        {
            // Nothing is tapped here; the stop only lets game time pass and pictures what has come
            // up by then.
            Run(32);
            Shot("advert_offers");
        });
    }

    private void ShutShop()
    {
        Visit("shop shut", () =>
        {
            var queue = Game.Queue;
            // Customers are no longer needed from here on: the remaining stops use the arcade and
            // the bell.
            queue.TriggerDoorCountDown();
            queue.CloseShop(true);
            Run(1.5);
            Shot("bakery_shut");
        });
        Visit("arcade", () =>
        {
            var arcade = ArcadeDesk.OpenArcade(Game);
            Run(0.8);
            Shot("arcade_menu");
        });
        // Each game is a stop of its own, so one that fails costs only its own pictures. Tidy
        // leaves the arcade after each, which is why each opens it again. The button's path is
        // built from the enum value's name, so the two must stay in step.
        foreach (var kind in Enum.GetValues<eMicroTypes>())
            Visit("micro " + kind, () =>
            {
                var arcade = ArcadeDesk.OpenArcade(Game);
                Run(0.6);
                Host.Tap(ArcadeDesk.Screen + "/Selector/Micro_" + kind);
                var micro = arcade.FreeGame!;
                Wait(() => micro.WaitingForStart, 3, kind + "'s instructions");
                Run(0.6);
                Shot("micro_" + kind + "_explained");
                Host.Tap(micro.TutorialWindow!.Transform.Find("Panel/Start")!.GameObject);
                Run(1.2);
                Shot("micro_" + kind);
            });
        foreach (var (id, name) in new[] { (MinigameManager.BallGame, "ball_game"), (MinigameManager.WhackABun, "whack_a_bun") })
            Visit(name, () =>
            {
                var arcade = ArcadeDesk.OpenArcade(Game);
                Run(0.6);
                // These two are started by their id, not through a button of the selector.
                arcade.SetGame(id);
                Run(2.5);
                Shot(name);
            });
        Visit("kitchen run", () =>
        {
            var player = new AutoPlayer(Game.Runtime, seed: 3, always: true);
            // The player's own skills are dropped, leaving it only the two that play the run.
            player.Skills.Clear();
            player.Skills.Add(new MicroGameSkill());
            player.Skills.Add(new KitchenRunSkill());
            Game.Runtime.AddSystem(player);
            try
            {
                ArcadeDesk.OpenArcade(Game);
                Run(0.6);
                Host.Tap(ArcadeDesk.Screen + "/Selector/Book_1");
                // Mind the capital G: MiniGameManager runs the kitchen run, while MinigameManager
                // is the arcade that Tidy closes.
                var kitchen = MiniGameManager.instance!;
                var shot = new HashSet<string>();
                var finished = false;
                // Kept in a variable so that the very same delegate can be taken off the static
                // event afterwards.
                MiniGameManager.ManagerEmptyCalls done = () => finished = true;
                MiniGameManager.OnRecipeFinished += done;
                // The condition doubles as a camera while the player plays. Add answers true only
                // the first time a name goes in, and it is reached only while that screen shows,
                // so each picture is taken once. Only the end of the run is required, within 120
                // seconds.
                Host.RunUntil(() =>
                {
                    if (kitchen.ActiveKitchen?.currentMicroGame is { OnPlay: true } && shot.Add("step")) Shot("kitchen_run_step");
                    if (kitchen.winnerUI?.RankBanner is { ActiveSelf: true } && shot.Add("rank")) Shot("kitchen_run_winner");
                    if (kitchen.feeling is { GameObject.ActiveSelf: true, step: 1 } && shot.Add("feeling")) Shot("kitchen_run_feeling");
                    if (kitchen.NewIngredientBFD is { GameObject.ActiveSelf: true } && shot.Add("bun")) Shot("kitchen_run_new_bun");
                    return finished;
                }, 120);
                // Taken off before the check below, so a run that timed out does not leave its
                // handler behind.
                MiniGameManager.OnRecipeFinished -= done;
                if (!finished) throw new InvalidOperationException("the kitchen run never ended");
            }
            finally
            {
                // Removed even when the run fails, or the player would go on tapping through the
                // stops that follow.
                Game.Runtime.RemoveSystem(player);
            }
        });
        Visit("bell", () =>
        {
            var bell = CanvasManager.instance!.daily!.Bell;
            Inventory.SetCoins(Math.Max(Inventory.GetCoinCount(), 1000));
            bell.type = eClockType.Currency;
            // The tag is refreshed by hand because the type was just set directly.
            bell.UpdateTag();
            Run(0.5);
            Shot("bell_on_counter");
            Host.Tap(bell.GameObject);
            Run(0.3);
            Shot("bell_ringing");
            Run(2.5);
        });
    }
}
