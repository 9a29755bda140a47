namespace Brindlewood.Engine.Animation;

/// <summary>What an animation track drives on its object.</summary>
public enum AnimatedProperty
{
    /// <summary>Local position (a vector).</summary>
    Position,
    /// <summary>Local scale (a vector).</summary>
    LocalScale,
    /// <summary>Local rotation in radians.</summary>
    Rotation,
    /// <summary>The colour of the object's renderer.</summary>
    Color,
    /// <summary>The object's fading group alpha if it has a <see cref="Rendering.CanvasGroup"/>, else its renderer's alpha.</summary>
    Alpha,
    /// <summary>The sprite shown by the object's <see cref="Rendering.ISpriteTarget"/>, switched at each key.</summary>
    Sprite,
    /// <summary>The object's own active flag, switched at each key.</summary>
    Active,
    /// <summary>A float handed to a setter of the game's choosing.</summary>
    Custom,
}
