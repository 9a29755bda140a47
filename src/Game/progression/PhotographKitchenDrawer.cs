using System.Globalization;
using Brindlewood.Engine;
using Brindlewood.Engine.Animation;

namespace Brindlewood;

/// <summary>
/// The group picture of one kitchen on the album's first page: every customer whose photograph was earned stands
/// in it (the critic once the critic level reaches the top). Someone new hops in the first time ("first_time"),
/// and rests with a gentle sway on every later visit ("rest_times").
/// </summary>
public sealed class PhotographKitchenDrawer : Component
{
    public const string FirstTimeKey = "FIRST_TIME_PHOTO_CLIENT_";

    /// <summary>One animator per customer id, 14 being the critic; empty places are null.</summary>
    public Animator?[] clients = new Animator?[16];
    /// <summary>Each place's badge, painted the first time its friend stands there.</summary>
    public Brindlewood.Engine.UI.Image?[] pictures = new Brindlewood.Engine.UI.Image?[16];
    public int Kitchen;

    protected override bool WantsTicks => false;

    public static string KeyFor(int client, int kitchen) =>
        FirstTimeKey + client.ToString(CultureInfo.InvariantCulture) + (kitchen == 0 ? "" : "_KITCHEN_" + kitchen.ToString(CultureInfo.InvariantCulture));

    /// <summary>Whether customer <paramref name="i"/> stands in the picture now.</summary>
    public static bool TakesPart(int i) => i == ClientsGifts.CriticId
        ? (ClientsManager.instance?.GetCriticLevel() ?? 0) >= LoveRules.TopCriticLevel
        : ClientsGifts.IsTrinketUnlocked(i, ClientsGifts.PhotographId);

    public void UpdatePictureData()
    {
        var store = BrindleSave.Store;
        for (var i = 0; i < clients.Length; i++)
        {
            if (clients[i] is not { } who) continue;
            var there = TakesPart(i);
            who.GameObject.SetActive(there);
            if (!there) continue;
            Paint(i);
            var key = KeyFor(i, Kitchen);
            if (store.HasKey(key)) who.SetTrigger("rest_times");
            else
            {
                who.SetTrigger("first_time");
                store.SetInt(key, 0);
            }
        }
    }

    private void Paint(int i)
    {
        if (pictures[i] is { Sprite: null } image && Runtime.Current.Services.TryGet<Brindlewood.Engine.Content.ContentLibrary>(out var content))
            image.Sprite = ClientAvatars.Load(content, Kitchen, i);
    }

    /// <summary>Plays the hop-in for one customer (a photograph just earned).</summary>
    public void EnableUnlockedClient(int clientID)
    {
        if (clientID < 0 || clientID >= clients.Length || clients[clientID] is not { } who) return;
        who.GameObject.SetActive(true);
        Paint(clientID);
        who.SetTrigger("first_time");
        BrindleSave.Store.SetInt(KeyFor(clientID, Kitchen), 0);
    }
}
