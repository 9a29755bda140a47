namespace Brindlewood.Engine.Web;

/// <summary>A downloaded picture: RGBA bytes, premultiplied alpha, rows top to bottom — ready for a texture.</summary>
public sealed record WebPicture(int Width, int Height, byte[] Pixels);
