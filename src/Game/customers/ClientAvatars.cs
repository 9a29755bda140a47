using System.Globalization;
using Brindlewood.Engine.Art;
using Brindlewood.Engine.Content;
using Brindlewood.Engine.Rendering;

namespace Brindlewood;

/// <summary>
/// The customers' round badges, loaded as sprites by content path "Clients/Kitchen_{k}/Avatars/Client_{n}"
/// with n the customer id, −1 for the critic. The album and gift pages ask for the critic as id 14, which no
/// customer uses (<see cref="NumberFor"/>). A kitchen without badges of its own shows the first kitchen's.
/// </summary>
public static class ClientAvatars
{
    public const string Root = "Clients/Kitchen_";
    public const int CriticAsked = 14;

    /// <summary>The badge numbers of a kitchen: the critic and the fifteen regulars.</summary>
    public static readonly IReadOnlyList<int> Numbers = [-1, 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 15];

    public static string PathOf(int kitchen, int number) =>
        Root + kitchen.ToString(CultureInfo.InvariantCulture) + "/Avatars/Client_" + number.ToString(CultureInfo.InvariantCulture);

    /// <summary>The badge number asked for by id: 14 is the critic's −1, every other id its own.</summary>
    public static int NumberFor(int id) => id == CriticAsked ? -1 : id;

    /// <summary>The art file of a badge, falling back to the first kitchen's when the kitchen has none.</summary>
    public static string? ArtOf(ArtLibrary art, int kitchen, int number)
    {
        var own = ClientCharacterBuilder.Folder(kitchen, number) + "/avatar.svg";
        if (art.Exists(own)) return own;
        var first = ClientCharacterBuilder.Folder(0, number) + "/avatar.svg";
        return art.Exists(first) ? first : null;
    }

    /// <summary>Answers loads of the badge paths of kitchens 0 up to <paramref name="kitchens"/> − 1.</summary>
    public static void Register(ContentLibrary content, ArtSprites sprites, int kitchens = 2) =>
        content.RegisterProvider<Sprite>(Root, path =>
            TryParse(path, out var kitchen, out var number) && kitchen < kitchens && ArtOf(sprites.Library, kitchen, number) is { } file
                ? sprites.Get(file)
                : null,
            () => [.. Enumerable.Range(0, kitchens).SelectMany(k => Numbers.Select(n => PathOf(k, n)))]);

    /// <summary>Reads "Clients/Kitchen_{k}/Avatars/Client_{n}" back into its kitchen and badge number.</summary>
    public static bool TryParse(string path, out int kitchen, out int number)
    {
        kitchen = number = 0;
        if (!path.StartsWith(Root, StringComparison.Ordinal)) return false;
        var rest = path.AsSpan(Root.Length);
        const string middle = "/Avatars/Client_";
        var at = rest.IndexOf(middle, StringComparison.Ordinal);
        return at > 0
            && int.TryParse(rest[..at], NumberStyles.None, CultureInfo.InvariantCulture, out kitchen)
            && int.TryParse(rest[(at + middle.Length)..], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out number)
            && Numbers.Contains(number);
    }

    /// <summary>A customer's badge in a kitchen by id (14 for the critic); null when the content is missing.</summary>
    public static Sprite? Load(ContentLibrary content, int kitchen, int id) => content.Load<Sprite>(PathOf(kitchen, NumberFor(id)));
}
