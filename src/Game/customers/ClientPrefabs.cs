using System.Globalization;
using System.Numerics;
using Brindlewood.Engine;
using Brindlewood.Engine.Animation;
using Brindlewood.Engine.Art;
using Brindlewood.Engine.Content;

namespace Brindlewood;

/// <summary>
/// The customers under their content paths ("Clients/ClientsPrefabs/Kitchen_0/Client_3"), each put together
/// from the artist's parts (<see cref="ClientCharacterBuilder"/>) with its game side (<see cref="Client"/>)
/// beside it, their badges ("Clients/Kitchen_0/Avatars/Client_3", <see cref="ClientAvatars"/>) and the
/// shape pictures of their orders (<see cref="RequestShapeContent"/>).
/// Customers are built hidden: the queue shows the ones it calls.
/// </summary>
public static class ClientPrefabs
{
    public const string PrefabRoot = "Clients/ClientsPrefabs/Kitchen_";
    public const float CharacterScale = ClientCharacterBuilder.CharacterScale;
    public const int SortingBase = ClientCharacterBuilder.SortingBase;

    /// <summary>The regulars by list position: 0 to 13, then the shy visitor 15 (nobody is 14).</summary>
    public static readonly IReadOnlyList<int> ListIds = [0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 15];

    public static string PrefabPath(int kitchen, int i) => PrefabRoot + I(kitchen) + "/Client_" + I(i);

    public static void Register(ContentLibrary content, ArtSprites sprites, CodeArt art)
    {
        for (var k = 0; k < 2; k++)
            foreach (var i in ListIds)
            {
                var kitchen = k;
                var id = i;
                content.RegisterPrefab(PrefabPath(kitchen, i), parent => Build(kitchen, id, parent, art).GameObject);
            }
        // The critic of each kitchen, for a kitchen change.
        for (var k = 0; k < 2; k++)
        {
            var kitchen = k;
            content.RegisterPrefab(PrefabPath(kitchen, -1), parent => Build(kitchen, -1, parent, art).GameObject);
        }
        ClientAvatars.Register(content, sprites);
        RequestShapeContent.Register(content, art);
    }

    /// <summary>Builds customer <paramref name="id"/> of a kitchen (−1 for the critic), hidden.</summary>
    public static Client Build(int kitchen, int id, Transform? parent, CodeArt art, Scene? scene = null)
    {
        var go = parent != null
            ? new GameObject(ClientCharacterBuilder.ObjectName(id), parent)
            : new GameObject(ClientCharacterBuilder.ObjectName(id), scene ?? Runtime.Current.Scenes.ActiveScene);
        go.SetActive(false);
        go.Transform.LocalScale = new Vector2(CharacterScale, CharacterScale);
        var character = ClientCharacterBuilder.Assemble(go, kitchen, id, art);
        // Without a drawing the customer still takes its place in the line, unseen, so the shop keeps working.
        var animator = character?.Animator ?? go.AddComponent(new Animator { Controller = ClientCharacterClips.Bare() });
        return go.AddComponent(new Client { id = id, isCritic = id < 0, mAnimator = animator });
    }

    private static string I(int v) => v.ToString(CultureInfo.InvariantCulture);
}
