namespace Brindlewood;

/// <summary>A speech balloon is up: the player reads it and taps it (once to finish the line, again to send it away).</summary>
public sealed class ReadChatSkill : IAutoPlaySkill
{
    public bool TryAct(AutoPlayer player)
    {
        if (Chat.instance is not { } chat) return false;
        foreach (var balloon in chat.container)
        {
            if (balloon == null || !balloon.GameObject.ActiveInHierarchy || balloon.locked) continue;
            player.Tap(balloon.GameObject);
            player.Hesitate(0.6f, 1.2f);
            return true;
        }
        return false;
    }
}
