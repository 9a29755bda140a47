namespace Brindlewood.Tools.FoodArt;

/// <summary>A cookbook cover: its kitchen and id, the accent colour, and its title motif (a filling, or a baked shape when <see cref="Shape"/> is set).</summary>
internal sealed record BookDef(int Kitchen, int Id, string Accent, int Motif, bool Shape = false);
