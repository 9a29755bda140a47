using System.Globalization;
using System.Numerics;
using Brindlewood.Engine;
using Brindlewood.Engine.UI;

namespace Brindlewood;

/// <summary>
/// The coin and gem counters. They show the purse less what is still flying to them, so a reward counts up
/// as its particles land; each new value gives its pill a little pop.
/// </summary>
public sealed class CurrencyUI : Component
{
    private const float PopSeconds = 0.28f;
    private const float PopSize = 0.14f;

    public CounterLabel? coinLabel;
    public CounterLabel? gemLabel;
    /// <summary>What pops when each value changes (the pills); the labels themselves when unset.</summary>
    public Transform? coinPop;
    public Transform? gemPop;

    private int _coins = int.MinValue;
    private int _gems = int.MinValue;
    private float _coinPop = -1f;
    private float _gemPop = -1f;

    public int ShownCoinValue => _coins;
    public int ShownGemValue => _gems;

    protected override void OnEnable()
    {
        Inventory.CoinCountChanged += OnCoins;
        Inventory.GemCountChanged += OnGems;
        Inventory.ShownChanged += Redraw;
        Redraw();
    }

    protected override void OnDisable()
    {
        Inventory.CoinCountChanged -= OnCoins;
        Inventory.GemCountChanged -= OnGems;
        Inventory.ShownChanged -= Redraw;
        Rest(coinPop ?? coinLabel?.Transform, ref _coinPop);
        Rest(gemPop ?? gemLabel?.Transform, ref _gemPop);
    }

    public void DrawCoins(int value)
    {
        if (value == _coins) return;
        var first = _coins == int.MinValue;
        _coins = value;
        if (coinLabel != null) coinLabel.Value = value;
        if (!first) _coinPop = 0f;
    }

    public void DrawGems(int value)
    {
        if (value == _gems) return;
        var first = _gems == int.MinValue;
        _gems = value;
        if (gemLabel != null) gemLabel.Value = value;
        if (!first) _gemPop = 0f;
    }

    protected override void Update()
    {
        Step(coinPop ?? coinLabel?.Transform, ref _coinPop);
        Step(gemPop ?? gemLabel?.Transform, ref _gemPop);
    }

    private void OnCoins(int balance) => DrawCoins(balance - Inventory.CoinsInFlight);

    private void OnGems(int balance) => DrawGems(balance - Inventory.GemsInFlight);

    private void Redraw()
    {
        DrawGems(Inventory.ShownGems);
        DrawCoins(Inventory.ShownCoins);
    }

    private static void Step(Transform? t, ref float k)
    {
        if (k < 0f || t == null) return;
        k += Time.unscaledDeltaTime / PopSeconds;
        if (k >= 1f) { Rest(t, ref k); return; }
        // Up quickly, then a small overshoot on the way back down.
        var s = 1f + PopSize * MathF.Sin(k * MathF.PI) * (1f - 0.35f * k);
        t.LocalScale = new Vector2(s, s);
    }

    private static void Rest(Transform? t, ref float k)
    {
        k = -1f;
        if (t != null) t.LocalScale = Vector2.One;
    }
}
