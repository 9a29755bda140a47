namespace Brindlewood.Engine.Text;

/// <summary>Whether a line may, or must, start at a glyph.</summary>
internal enum LineBreak : byte { None, Allowed, Mandatory }
