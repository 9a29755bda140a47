using System.Numerics;
using Brindlewood.Engine;
using Brindlewood.Engine.Content;
using Brindlewood.Engine.Rendering;
using Brindlewood.Engine.Text;
using Brindlewood.Engine.UI;

namespace Brindlewood;

/// <summary>
/// Builds the bakery's money: the coin and gem counters at the top of the screen, the reward particles' layer
/// with every place they fly to, and the coins customers leave on the counter.
/// </summary>
public static class CurrencyHud
{
    /// <summary>Under the windows of the screen layer (100), so a tip covers the counters.</summary>
    public const int CountersOrder = 90;
    /// <summary>Over the counters: a particle lands on top of its icon.</summary>
    public const int ParticlesOrder = 95;

    public static readonly Vector2 CoinPillAt = new(568, 92);
    public static readonly Vector2 GemPillAt = new(880, 92);
    public const int PillHeight = 96;
    public const int CoinPillWidth = 300;
    public const int GemPillWidth = 240;
    /// <summary>Where the shop level's star and bar sit.</summary>
    public static readonly Vector2 ExperienceAt = new(296, 92);

    public static void Build(Scene scene, Transform bakery, RoomLayout layout, CodeArt art, Transform? love = null, Transform? star = null)
    {
        var coinIcon = art.FromSvg("ui/hud_coin", CurrencyArt.CoinIcon());
        var gemIcon = art.FromSvg("ui/hud_gem", CurrencyArt.GemIcon());
        RegisterSprites(coinIcon, gemIcon);

        var hud = new GameObject("CurrencyHud", scene);
        hud.AddComponent(new Canvas { SortingOrder = CountersOrder });
        hud.AddComponent(new Inventory());
        var layer = GameUi.Layer("Counters", scene, hud.Transform);
        var (coinPill, coinTarget, coinLabel) = Pill(scene, layer.Transform, art, "Coins", CoinPillAt, CoinPillWidth, coinIcon);
        var (gemPill, gemTarget, gemLabel) = Pill(scene, layer.Transform, art, "Gems", GemPillAt, GemPillWidth, gemIcon);
        var experience = ExperienceHud.BuildBar(scene, layer.Transform, ExperienceAt, art);
        ExperienceHud.BuildLetter(scene, art);
        hud.AddComponent(new CurrencyUI { coinLabel = coinLabel, gemLabel = gemLabel, coinPop = coinPill, gemPop = gemPill });

        var targets = new Transform?[10];
        targets[(int)ParticleManager.eParticleTarget.coins] = coinTarget;
        targets[(int)ParticleManager.eParticleTarget.gems] = gemTarget;
        targets[(int)ParticleManager.eParticleTarget.experience] = experience;
        for (var i = 0; i < 3; i++)
        {
            var slot = new GameObject("ParticleTarget_slot" + (i + 1), scene, bakery);
            slot.Transform.LocalPosition = Spot(layout, "bread_slot_" + i, new Vector2(152 + 228 * i, 1196));
            targets[(int)ParticleManager.eParticleTarget.slot1 + i] = slot.Transform;
        }
        targets[(int)ParticleManager.eParticleTarget.love] = love;
        targets[(int)ParticleManager.eParticleTarget.star] = star;

        var particles = new GameObject("RewardParticles", scene);
        particles.AddComponent(new Canvas { SortingOrder = ParticlesOrder });
        particles.AddComponent(new ParticleManager { ParticleTargets = targets, ParticleSprites = [coinIcon, gemIcon] });

        var coins = new GameObject("BoardCoins", scene, bakery);
        coins.AddComponent(new BoardCoins
        {
            SlotPositions = [Spot(layout, "bread_slot_0", new Vector2(152, 1196)), Spot(layout, "bread_slot_1", new Vector2(380, 1196)),
                Spot(layout, "bread_slot_2", new Vector2(608, 1196))],
            CounterY = Spot(layout, "counter_coins", new Vector2(690, 990)).Y,
            CoinSprite = art.FromSvg("ui/coin_piece", BoardCoins.CoinSvg()),
            SparkleSprite = art.FromSvg("ui/coin_sparkle", BoardCoins.SparkleSvg()),
        });
    }

    /// <summary>A counter: the cream pill, its icon overlapping the left end and the number beside it.</summary>
    private static (Transform Pill, Transform Icon, CounterLabel Label) Pill(Scene scene, Transform layer, CodeArt art, string name,
        Vector2 at, int width, Sprite? icon)
    {
        var pill = GameUi.Node(name, scene, layer, at, new Vector2(width + 12, PillHeight + 18));
        // The counters take taps, so a tap on them never reaches the bakery behind.
        pill.AddComponent(new Image { Sprite = art.FromSvg("ui/hud_pill_" + width, CurrencyArt.Pill(width, PillHeight)), PreserveAspect = true, RaycastTarget = true });
        var left = -width / 2f;
        var iconGo = GameUi.Node("Icon", scene, pill.Transform, new Vector2(left + 26, -4), new Vector2(112, 112));
        iconGo.AddComponent(new Image { Sprite = icon, PreserveAspect = true, RaycastTarget = true });
        var label = GameUi.Counter("Value", scene, pill.Transform, new Vector2(50, -6), new Vector2(width - 130, PillHeight - 14), GameUi.Body(66, 30) with { Wrap = false });
        return (pill.Transform, iconGo.Transform, label);
    }

    /// <summary>The icons the purse loads by path ("Sprites/gold", "Sprites/gem"), answered once per game.</summary>
    private static void RegisterSprites(Sprite? coin, Sprite? gem)
    {
        if (!Runtime.Current.Services.TryGet<ContentLibrary>(out var content)) return;
        if (content.TryLoad<Sprite>(Inventory.CoinSpritePath, out _)) return;
        content.RegisterProvider<Sprite>("Sprites/", path => path switch
        {
            Inventory.CoinSpritePath => coin,
            Inventory.GemSpritePath => gem,
            _ => null,
        }, () => [Inventory.CoinSpritePath, Inventory.GemSpritePath]);
    }

    private static Vector2 Spot(RoomLayout layout, string name, Vector2 fallback) =>
        layout.Spots.TryGetValue(name, out var p) ? new Vector2(p.X, p.Y) : fallback;
}
