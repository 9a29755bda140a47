using Brindlewood.Engine;

namespace Brindlewood;

/// <summary>
/// Shows one line of the tutorial table in one of the chat's balloons and tells whoever listens when the player
/// sends it away (<see cref="OnChatEnded"/>; a lesson's step usually ends on it).
/// </summary>
public sealed class ChatTriggerer : Component
{
    public string MessageID = "";
    public eChatContainer container = eChatContainer.Bottom;
    public event Action? OnChatEnded;
    /// <summary>A locked line stays until it is closed from outside (a step that ends on a game event).</summary>
    public bool locked;
    public bool blocksTaps = true;

    protected override bool WantsTicks => false;

    public void Trigger()
    {
        var chat = Chat.instance ?? Runtime.Current.Scenes.Find(ChatScene.Name)?.GetComponent<Chat>();
        if (chat == null) return;
        var index = (int)container;
        var balloon = index >= 0 && index < chat.container.Length ? chat.container[index] : null;
        var text = LanguageWizard.GetTutorialText(MessageID, balloon?.label);
        chat.TiggerChat(index, text, ChatEndedCall, null, locked, blocksTaps);
    }

    public void ChatEndedCall()
    {
        Chat.instance?.CloseChat();
        OnChatEnded?.Invoke();
    }
}
