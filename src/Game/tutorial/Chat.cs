using Brindlewood.Engine;
using Brindlewood.Engine.Rendering;

namespace Brindlewood;

/// <summary>
/// The chat balloons of the tutorial and the one-time hints. For now it only keeps what was said and whether a
/// chat is open; the typed-out balloons come with the dialogue. A caller's callback runs when the chat is tapped
/// away, which for now means <see cref="CallBack"/>.
/// </summary>
public sealed class Chat : Component
{
    public static Chat? instance;

    /// <summary>A chat has been started and not yet closed.</summary>
    public static bool ChatRunning;

    static Chat() => Runtime.Booted += _ =>
    {
        instance = null;
        ChatRunning = false;
    };

    public Action? OnEndCall;

    /// <summary>The last text shown and where, for whoever needs to know what was said.</summary>
    public string LastText { get; private set; } = "";
    public eChatContainer LastContainer { get; private set; }

    protected override void Awake() => instance ??= this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void TiggerChat(int index, string text, Action? callback, Sprite? portrait, bool locked, bool blockTaps)
    {
        LastContainer = (eChatContainer)index;
        LastText = text ?? "";
        OnEndCall = callback;
        ChatRunning = true;
        Log.Info("Chat: " + LastContainer + ": " + LastText);
    }

    /// <summary>The balloon was tapped away.</summary>
    public void CallBack() => OnEndCall?.Invoke();

    public void CloseChat()
    {
        ChatRunning = false;
        OnEndCall = null;
    }
}
