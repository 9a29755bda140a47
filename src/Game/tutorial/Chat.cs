using Brindlewood.Engine;
using Brindlewood.Engine.Rendering;

namespace Brindlewood;

/// <summary>
/// The speech balloons of the tutorial and the one-time hints: four fixed places (<see cref="eChatContainer"/>),
/// one on screen at a time, with a veil that can swallow every other tap while a line is up. A caller's callback
/// runs when its line is tapped away.
/// </summary>
public sealed class Chat : Component
{
    // Class-wide state of the running game (see GameState).
    private sealed class Shared
    {
        public Chat? instance;
        public bool ChatRunning;
    }

    private static Shared S => GameState.Of<Shared>();

    public static Chat? instance { get => S.instance; set => S.instance = value; }

    /// <summary>A chat has been started and not yet closed.</summary>
    public static bool ChatRunning { get => S.ChatRunning; set => S.ChatRunning = value; }

    /// <summary>The balloons by <see cref="eChatContainer"/>.</summary>
    public ChatContainer?[] container = [];
    /// <summary>A full-screen veil that swallows taps while shown.</summary>
    public GameObject? blocker;
    public Action? OnEndCall;
    public ChatContainer? LastCointainer;

    /// <summary>The last text shown and where, for whoever needs to know what was said.</summary>
    public string LastText { get; private set; } = "";
    public eChatContainer LastContainer { get; private set; }

    protected override bool WantsTicks => false;

    protected override void Awake() => instance ??= this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void TiggerChat(int index, string text, Action? callback, Sprite? portrait, bool locked, bool blockTaps)
    {
        var balloon = index >= 0 && index < container.Length ? container[index] : null;
        if (LastCointainer != null && LastCointainer != balloon) LastCointainer.Close();
        LastCointainer = balloon;
        blocker?.SetActive(blockTaps);
        OnEndCall = callback;
        LastContainer = (eChatContainer)index;
        LastText = text ?? "";
        balloon?.TriggerText(LastText, CallBack, portrait, locked);
        ChatRunning = true;
        Log.Info("Chat: " + LastContainer + ": " + LastText);
    }

    /// <summary>The balloon was tapped away: the veil lifts and the caller's callback runs. A line shown without a
    /// callback has nobody to close the chat after it, so it closes the chat itself (a hint must not leave the chat
    /// counted as running, which would hold back every later hint).</summary>
    public void CallBack()
    {
        blocker?.SetActive(false);
        if (OnEndCall is { } end) end();
        else CloseChat();
    }

    /// <summary>
    /// Keeps the running line in front of a window drawn at canvas order <paramref name="order"/> (a hint about the
    /// keepsake card that has just opened), until the chat closes and goes back to its own place.
    /// </summary>
    public void KeepAbove(int order)
    {
        if (!ChatRunning || GetComponent<Canvas>() is not { } canvas || canvas.SortingOrder > order) return;
        canvas.SortingOrder = order + 1;
    }

    /// <summary>Hides the veil only.</summary>
    public void Close() => blocker?.SetActive(false);

    public void CloseChat()
    {
        foreach (var balloon in container) balloon?.Close();
        ChatRunning = false;
        OnEndCall = null;
        if (GetComponent<Canvas>() is { } canvas) canvas.SortingOrder = ChatScene.Order;
    }
}
