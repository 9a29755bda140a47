namespace Brindlewood.Tools.FoodArt;

/// <summary>One filling: its game value and name, the colour of the cream it is stirred into on a bun, and its drawing in a 160-unit box.</summary>
internal sealed record FillingDef(int Value, string Name, string Cream, Action<Painter> Draw);
