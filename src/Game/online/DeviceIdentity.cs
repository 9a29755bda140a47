using System.Security.Cryptography;
using Brindlewood.Engine.Storage;

namespace Brindlewood;

/// <summary>
/// The identifier the reward codes send as "uuid": drawn once at random and kept in the save, so the web service can
/// tell one player's second try from another player's first, and nothing about the machine leaves it.
/// </summary>
public static class DeviceIdentity
{
    public const string Key = "DEVICE_UUID";

    public static string Get(IKeyStore store)
    {
        var id = store.GetString(Key);
        if (id.Length == 32 && id.All(Uri.IsHexDigit)) return id;
        id = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
        store.SetString(Key, id);
        return id;
    }
}
