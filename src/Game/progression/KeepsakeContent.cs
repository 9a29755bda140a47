/*
 * Registers sprite providers that draw keepsake pictures when a path is asked for. Each provider
 * turns the path back into numbers, asks TrinketArt or MementoArt for the SVG and has CodeArt make
 * the sprite, answering null for a path it does not know. A second callback lists the paths it can
 * offer. The path builders in ClientsGifts and MementoWindow must keep matching the two parsers
 * here.
 */
using Brindlewood.Engine.Content;
using Brindlewood.Engine.Rendering;

namespace Brindlewood;

/// <summary>
/// Answers loads of the keepsake pictures by path: "Clients/Trinkets/Kitchen_{k}/Client_{c}/Gift_{t}" (the
/// trinkets), "Clients/Avatars/trinket_missing" (a keepsake not given yet) and "MementosPics/Kitchen_{k}/Memento_{p}".
/// </summary>
public static class KeepsakeContent
{
    /// <summary>
    /// Limits both parsers and the path lists, and sets how many chef badges and group pictures
    /// KeepsakeScreens builds. With 2, kitchens 0 and 1 are accepted.
    /// </summary>
    public const int Kitchens = 2;

    public static void Register(ContentLibrary content, CodeArt art)
    {
        content.RegisterProvider<Sprite>(ClientsGifts.TrinketRoot, path =>
            TryParseTrinket(path, out var k, out var c, out var t) && TrinketArt.Svg(k, c, t) is { } svg ? art.FromSvg("keepsake/" + path, svg) : null,
            () => [.. Enumerable.Range(0, Kitchens).SelectMany(k => ClientsGifts.RegularClients.SelectMany(c =>
                Enumerable.Range(0, ClientsGifts.LimitPerClient).Select(t => ClientsGifts.TrinketPath(k, c, t))))]);
        content.RegisterProvider<Sprite>(ClientsGifts.MissingTrinketPath, path =>
            path == ClientsGifts.MissingTrinketPath ? art.FromSvg("keepsake/missing", TrinketArt.Missing()) : null,
            () => [ClientsGifts.MissingTrinketPath]);
        content.RegisterProvider<Sprite>(MementoWindow.MementoRoot, path =>
            TryParseMemento(path, out var k, out var p) ? art.FromSvg("keepsake/" + path, MementoArt.Svg(k, p, AvatarSvg(art, k, p))) : null,
            () => [.. Enumerable.Range(0, Kitchens).SelectMany(k => Enumerable.Range(0, PhotographManager.MaxPage).Select(p => MementoWindow.MementoPath(k, p)))]);
    }

    /// <summary>
    /// Gives null when the page's customer has no art file, and the memento is then drawn with no
    /// avatar SVG.
    /// </summary>
    private static string? AvatarSvg(CodeArt art, int kitchen, int page) =>
        ClientAvatars.ArtOf(art.Library, kitchen, ClientAvatars.NumberFor(page)) is { } file ? art.ReadSvg(file) : null;

    public static bool TryParseTrinket(string path, out int kitchen, out int client, out int trinket)
    {
        // The numbers may be partly filled on failure, so use them only after true.
        // NumberStyles.None takes bare digits, refusing signs and spaces.
        kitchen = client = trinket = 0;
        if (!path.StartsWith(ClientsGifts.TrinketRoot, StringComparison.Ordinal)) return false;
        var parts = path[ClientsGifts.TrinketRoot.Length..].Split('/');
        // The root ends right before the kitchen number: "1/Client_10/Gift_2" gives 1, 10 and 2.
        return parts.Length == 3 && int.TryParse(parts[0], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out kitchen)
            && parts[1].StartsWith("Client_", StringComparison.Ordinal) && int.TryParse(parts[1][7..], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out client)
            && parts[2].StartsWith("Gift_", StringComparison.Ordinal) && int.TryParse(parts[2][5..], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out trinket)
            && kitchen < Kitchens;
    }

    public static bool TryParseMemento(string path, out int kitchen, out int page)
    {
        kitchen = page = 0;
        if (!path.StartsWith(MementoWindow.MementoRoot, StringComparison.Ordinal)) return false;
        var parts = path[MementoWindow.MementoRoot.Length..].Split('/');
        return parts.Length == 2 && int.TryParse(parts[0], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out kitchen)
            && parts[1].StartsWith("Memento_", StringComparison.Ordinal) && int.TryParse(parts[1][8..], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out page)
            && kitchen < Kitchens && page >= 0 && page < PhotographManager.MaxPage;
    }
}
