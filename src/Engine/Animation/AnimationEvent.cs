namespace Brindlewood.Engine.Animation;

/// <summary>A moment in a clip: calls <see cref="Callback"/> and/or raises <see cref="Animator.EventRaised"/> with <see cref="Name"/>.</summary>
public readonly record struct AnimationEvent(float Time, Action<Animator>? Callback, string? Name);
