using System.Globalization;
using System.Security.Cryptography;
using Brindlewood.Engine;
using Brindlewood.Engine.Clocks;
using Brindlewood.Engine.Hosting;
using Brindlewood.Engine.Storage;

namespace Brindlewood;

/// <summary>
/// The one place the game's services are bound, at boot. Everything else reads them from the runtime
/// (<c>Runtime.Current.Services.Get&lt;T&gt;()</c>) and fails loudly when one is missing; only services that
/// are optional by design have a named null version (the channel SDK's is <see cref="NullChannelSdk"/>).
/// A host, test or tool may set a service before boot (a store in memory, a manual clock, a test SDK): what is
/// already there is kept.
/// </summary>
public static class GameServices
{
    /// <summary>
    /// The store, the two clocks and the two random sources: what the rules need to run, with no scene or window.
    /// The seed is <paramref name="seed"/>, else <c>--seed</c>, else a fresh one; it is written to the log.
    /// </summary>
    public static IKeyStore BindCore(Runtime runtime, GameOptions options, int? seed = null)
    {
        if (!runtime.Services.TryGet<IKeyStore>(out var store))
        {
            Directory.CreateDirectory(options.DataDirectory);
            store = new SqliteKeyStore(Path.Combine(options.DataDirectory, BrindlewoodGame.SaveFileName));
            runtime.Services.Set(store);
            runtime.Quitting += () => (store as IDisposable)?.Dispose();
        }
        if (!runtime.Services.TryGet<IDeviceClock>(out var deviceClock))
        {
            deviceClock = new SystemDeviceClock();
            runtime.Services.Set(deviceClock);
        }
        if (!runtime.Services.TryGet<ICorrectedClock>(out _))
            runtime.Services.Set<ICorrectedClock>(new CorrectedClock(deviceClock, store, BrindlewoodGame.ClockOffsetKey, BrindlewoodGame.ClockLastSeenKey));
        if (!runtime.Services.TryGet<SaveLocation>(out _)) runtime.Services.Set(new SaveLocation(Path.GetFullPath(options.DataDirectory)));
        BindRandom(runtime, seed ?? options.Seed ?? FreshSeed());
        BindLanguage(runtime, options);
        if (!runtime.Services.TryGet<IStorePage>(out _))
            runtime.Services.Set<IStorePage>(new DesktopStorePage(options.GetExtra(DesktopStorePage.Option)));
        InlineCurrencyIcons.Register();
        if (!runtime.Services.TryGet<IRewardWallet>(out _)) runtime.Services.Set<IRewardWallet>(new InventoryWallet());
        BindOnline(runtime, options, store);
        return store;
    }

    /// <summary>
    /// The device's facts (a test's if it set them, otherwise the desktop's) and the language they and the command
    /// line give: <c>--language CODE</c> shows that language for this run without storing it.
    /// </summary>
    public static void BindLanguage(Runtime runtime, GameOptions options)
    {
        if (!runtime.Services.TryGet<IDeviceFacts>(out var device))
        {
            device = new DesktopDeviceFacts();
            runtime.Services.Set(device);
        }
        runtime.MakeCurrent();
        LanguageWizard.Start(device.SystemLanguage, options.Language, () => Recipes.currentKitchen);
    }

    /// <summary>
    /// The web service's address and this game's name (<c>--web-service</c>, else the save; <c>--game-name</c>) and the
    /// web requests: real ones when there is an address, none otherwise. A test's own requests are kept.
    /// </summary>
    public static WebServiceSettings BindOnline(Runtime runtime, GameOptions options, IKeyStore store)
    {
        if (!runtime.Services.TryGet<WebServiceSettings>(out var settings))
        {
            settings = WebServiceSettings.From(options.GetExtra(WebServiceSettings.Option), options.GetExtra(WebServiceSettings.GameNameOption), store);
            runtime.Services.Set(settings);
        }
        if (!runtime.Services.TryGet<Brindlewood.Engine.Web.IWebRequests>(out _))
        {
            if (settings.IsOnline)
            {
                var web = new Brindlewood.Engine.Web.HttpWebRequests();
                runtime.Services.Set<Brindlewood.Engine.Web.IWebRequests>(web);
                runtime.Quitting += web.Dispose;
            }
            else runtime.Services.Set<Brindlewood.Engine.Web.IWebRequests>(Brindlewood.Engine.Web.NullWebRequests.Instance);
        }
        if (settings.IsOnline)
        {
            // Answers come back to the main thread through the dispatcher, made here at boot rather than mid-frame.
            if (!runtime.Services.TryGet<Brindlewood.Engine.Web.MainThreadWebRequests>(out _))
                runtime.Services.Set(new Brindlewood.Engine.Web.MainThreadWebRequests(runtime.Services.Get<Brindlewood.Engine.Web.IWebRequests>(),
                    Brindlewood.Engine.Web.MainThreadDispatcher.Install(runtime)));
            Log.Info("Web service: " + settings.BaseAddress + " as " + settings.GameName);
            if (!runtime.Services.TryGet<IRewardCodeClaim>(out _)) runtime.Services.Set<IRewardCodeClaim>(new SettingsCodeClaim());
        }
        return settings;
    }

    /// <summary>
    /// Local notifications: a test's if it set them; in a window, the desktop's, shown through the freedesktop
    /// notification service while the game runs; headless, none.
    /// </summary>
    public static ILocalNotifications BindNotifications(Runtime runtime, bool headless)
    {
        if (runtime.Services.TryGet<ILocalNotifications>(out var notifications)) return notifications;
        if (headless || !OperatingSystem.IsLinux())
        {
            runtime.Services.Set<ILocalNotifications>(NullLocalNotifications.Instance);
            return NullLocalNotifications.Instance;
        }
        var desktop = new DesktopNotifications(runtime.Services.Get<IDeviceClock>(),
            new FreedesktopNotificationBus(null, WebServiceSettings.DefaultGameName),
            () => DesktopNotifications.WriteIcon(UserFolders.CacheDirectory()));
        runtime.AddSystem(desktop);
        runtime.Quitting += desktop.Dispose;
        runtime.Services.Set<ILocalNotifications>(desktop);
        return desktop;
    }

    /// <summary>Binds both random sources from one seed (the cosmetic one from a seed derived from it).</summary>
    public static void BindRandom(Runtime runtime, int seed)
    {
        runtime.Services.Set(new GameDrawSource(seed));
        runtime.Services.Set(new CosmeticDrawSource(unchecked(seed * 31 + 0x5EED)));
        Log.Info("Seed: " + seed.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The channel SDK: a test's if it set one, otherwise the desktop's stand-in.</summary>
    public static IChannelSdk BindChannel(Runtime runtime, Func<IChannelSdk> desktop)
    {
        if (!runtime.Services.TryGet<IChannelSdk>(out var channel))
        {
            channel = desktop();
            runtime.Services.Set(channel);
        }
        return channel;
    }

    private static int FreshSeed() => RandomNumberGenerator.GetInt32(int.MaxValue);
}
