/*
 * Plays the bounce sound when a collider tagged "Goal" meets this object, as a trigger or as a
 * solid collision, both going through one tag check.
 */
using Brindlewood.Engine;
using Brindlewood.Engine.Physics;

namespace Brindlewood;

/// <summary>A boing when the ball comes into the bunny's zone.</summary>
public sealed class PlayBunnyAudio : Component, ITriggerHandler2D, ICollisionHandler2D
{
    protected override bool WantsTicks => false;

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (other.GameObject.Tag == "Goal") ToolAudioManager.PlaySoundFromCollection(ACollectionType.MinigameBounce);
    }

    public void OnCollisionEnter2D(Collision2D collision) => OnTriggerEnter2D(collision.Other);
}
