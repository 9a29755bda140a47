namespace Brindlewood.Engine.Rendering;

/// <summary>Anything showing a sprite that animations may swap (world sprites and UI images).</summary>
public interface ISpriteTarget
{
    Sprite? Sprite { get; set; }
}
