using System.Numerics;
using Brindlewood.Engine;
using Brindlewood.Engine.Clocks;
using Brindlewood.Engine.Hosting;

namespace Brindlewood.Game.Tests.Customers;

/// <summary>
/// The real game in a headless host on a device clock the test moves, with a fixed seed for the game's draws
/// and a channel SDK whose videos end as the test says.
/// <see cref="Restart"/> closes the game and opens it again on the same data folder, as a player would.
/// </summary>
public sealed class BakeryWorld : IDisposable
{
    public static readonly DateTime StartUtc = new(2024, 6, 3, 8, 0, 0, DateTimeKind.Utc);

    private readonly bool _ownsFolder;
    private readonly int _width;
    private readonly int _height;

    public BakeryWorld(int seed = 1234, string? dataDirectory = null, int width = 540, int height = 960)
    {
        _width = width;
        _height = height;
        _ownsFolder = dataDirectory == null;
        DataDirectory = dataDirectory ?? Path.Combine(Path.GetTempPath(), "bw-queue-" + Guid.NewGuid().ToString("N"));
        Clock = new ManualDeviceClock(StartUtc, TimeSpan.FromHours(2));
        Seed = seed;
        Host = Boot();
    }

    public string DataDirectory { get; }
    public ManualDeviceClock Clock { get; }
    public int Seed { get; }
    /// <summary>The channel SDK the game talks to: the test decides how its videos end.</summary>
    public TestChannelSdk Channel { get; } = new();
    public HeadlessHost Host { get; private set; }

    public ClientsManager Queue => ClientsManager.instance ?? throw new InvalidOperationException("the bakery is not open yet");

    /// <summary>Taps through the splash and steps until the bakery scene is awake (its first frame has run).</summary>
    public ClientsManager EnterBakery()
    {
        Host.RunFor(0.2);
        Host.Tap(new Vector2(540, 960));
        if (!Host.RunUntil(() => ClientsManager.instance != null, maxSeconds: 6))
            throw new InvalidOperationException("the bakery never opened");
        return Queue;
    }

    /// <summary>Steps until the splash has faded away too.</summary>
    public void SettleSplash() => Host.RunUntil(() => GameObject.Find("Splash") == null, maxSeconds: 3);

    public void Restart()
    {
        Quit();
        Host = Boot();
    }

    /// <summary>Steps frames until the customer at the counter can take a bun.</summary>
    public Client WaitForCustomerAtCounter(double maxSeconds = 10)
    {
        if (!Host.RunUntil(() => Queue.mainClient is { walking: false } c && c.GameObject.ActiveSelf, maxSeconds))
            throw new InvalidOperationException("no customer came to the counter");
        return Queue.mainClient!;
    }

    /// <summary>Serves every customer of the line the bun it asked for, one after another, until the shop closes;
    /// returns who came to the counter, in order.</summary>
    public List<Client> ServeWholeLine(double maxSeconds = 120)
    {
        var served = new List<Client>();
        var spent = 0.0;
        while (ClientsManager.isShopOpen)
        {
            var client = WaitForCustomerAtCounter();
            served.Add(client);
            var (recipe, product) = RightBun(client);
            if (!Queue.DropSlotIngredient(recipe, product, 0, 0)) throw new InvalidOperationException("the customer refused its own order");
            var start = Host.Elapsed;
            Host.RunUntil(() => Queue.mainClient != client || !ClientsManager.isShopOpen, maxSeconds: 15);
            spent += Host.Elapsed - start;
            if (spent > maxSeconds) throw new InvalidOperationException("the line never ended");
        }
        return served;
    }

    /// <summary>The bun the customer at the counter asked for: its own product always answers its order.</summary>
    public static (int Recipe, int Product) RightBun(Client client) => (client.RecipeType, client.RecipeSubType);

    /// <summary>A bun of the same cookbook that answers none of the kinds of order the customer may have.</summary>
    public static (int Recipe, int Product) WrongBun(Client client)
    {
        var recipe = Recipes.GetRecipe(client.RecipeType);
        var asked = recipe.ProductAt(client.RecipeSubType)!;
        for (var i = 0; i < recipe.products.Count; i++)
        {
            var p = recipe.products[i];
            if (p.shape != asked.shape && p.color != asked.color) return (client.RecipeType, i);
        }
        throw new InvalidOperationException("the cookbook has no product unlike the one asked for");
    }

    public void Dispose()
    {
        Quit();
        if (!_ownsFolder) return;
        try { Directory.Delete(DataDirectory, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    private void Quit()
    {
        Host.Quit();
        Host.Dispose();
    }

    private HeadlessHost Boot()
    {
        var host = new HeadlessHost(new ClockedGame(Clock, Channel), new GameOptions { DataDirectory = DataDirectory }, _width, _height);
        GameRandom.Seed(Seed);
        return host;
    }

    /// <summary>The game, with the test's device clock handed in before it boots.</summary>
    private sealed class ClockedGame(IDeviceClock clock, IChannelSdk channel) : IGameEntry
    {
        private readonly BrindlewoodGame _game = new();

        public string Title => _game.Title;

        public void RegisterOptions(GameOptionParser parser) => _game.RegisterOptions(parser);

        public void Boot(Runtime runtime, GameOptions options)
        {
            runtime.Services.Set(clock);
            runtime.Services.Set(channel);
            // The test SDK makes its mailbox on first use, which may be inside a tap; the runtime cannot take a
            // new system in the middle of a frame, so it is made here, as the desktop SDK does at boot.
            ChannelMailbox.For(runtime);
            _game.Boot(runtime, options);
        }
    }
}
