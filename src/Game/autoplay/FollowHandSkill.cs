using Brindlewood.Engine;

namespace Brindlewood;

/// <summary>
/// A lesson step shows its hand: the player does what the hand shows, a tap on what it points at or a drag along its
/// path. A line waiting to be tapped away is left to <see cref="ReadChatSkill"/>.
/// </summary>
public sealed class FollowHandSkill : IAutoPlaySkill
{
    public bool TryAct(AutoPlayer player)
    {
        if (TutorialGuide.instance is not { From: { } from } guide) return false;
        if (ChatWaitsForTap()) return false;
        if (guide.To is { } to)
        {
            player.DragReference(from, to);
            player.Hesitate(0.6f, 1.0f);
        }
        else
        {
            player.TapReference(from);
            player.Hesitate(0.15f, 0.35f);
        }
        return true;
    }

    private static bool ChatWaitsForTap()
    {
        if (Chat.instance is not { } chat) return false;
        foreach (var balloon in chat.container)
            if (balloon is { locked: false } && balloon.GameObject.ActiveInHierarchy) return true;
        return false;
    }
}
