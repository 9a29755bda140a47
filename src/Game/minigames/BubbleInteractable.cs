using System.Numerics;
using Brindlewood.Engine;
using Brindlewood.Engine.Physics;
using Brindlewood.Engine.Rendering;

namespace Brindlewood;

/// <summary>A bubble of the ball game: the ball pops it; a coin bubble pays a coin. Every pop is told to the game.</summary>
public sealed class BubbleInteractable : Component, ITriggerHandler2D
{
    public delegate void BubbleInteracted(BubbleInteractable bubble);

    // Class-wide state of the running game (see GameState).
    private sealed class Shared
    {
        public BubbleInteracted? OnBubbleHit;
    }

    private static Shared S => GameState.Of<Shared>();

    public static event BubbleInteracted? OnBubbleHit { add => S.OnBubbleHit += value; remove => S.OnBubbleHit -= value; }

    protected override bool WantsTicks => false;

    public bool IsCoin => GameObject.Tag == "Coin";

    /// <summary>Puts the bubble on screen at <paramref name="position"/> (local to its game).</summary>
    public void Trigger(Vector2 position)
    {
        Transform.LocalPosition = position;
        GameObject.SetActive(true);
        GetComponent<Squash>()?.Kick();
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (other.GameObject.Tag != "Goal") return;
        Pop();
    }

    public void Pop()
    {
        if (!GameObject.ActiveSelf) return;
        GameObject.SetActive(false);
        if (IsCoin)
        {
            var at = Camera.main is { } cam ? cam.ReferenceToWorld(Transform.Position) : Transform.Position;
            MinigameManager.PayCoins(1, at);
            ToolAudioManager.PlaySoundFromCollection(ACollectionType.CoinsSingle);
        }
        else ToolAudioManager.PlaySoundFromCollection(ACollectionType.MenuTap);
        ToolAudioManager.PlaySoundFromCollection(ACollectionType.MinigameBubble);
        S.OnBubbleHit?.Invoke(this);
    }
}
