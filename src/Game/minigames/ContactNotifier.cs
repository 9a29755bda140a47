using Brindlewood.Engine;
using Brindlewood.Engine.Physics;

namespace Brindlewood;

/// <summary>Tells when its object touches something with the watched tag, and keeps that last contact.</summary>
public sealed class ContactNotifier : Component, ICollisionHandler2D, ITriggerHandler2D
{
    public string tag = "Goal";
    public Action? OnContact;
    public Collider2D? lastCollData;

    protected override bool WantsTicks => false;

    public void OnCollisionEnter2D(Collision2D collision) => Contact(collision.Other);

    public void OnTriggerEnter2D(Collider2D other) => Contact(other);

    private void Contact(Collider2D other)
    {
        if (other.GameObject.Tag != tag) return;
        lastCollData = other;
        OnContact?.Invoke();
    }
}
