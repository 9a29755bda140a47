using System.Numerics;
using Brindlewood.Engine;
using Brindlewood.Engine.Content;
using Brindlewood.Engine.Rendering;

namespace Brindlewood;

/// <summary>
/// Dresses the baker: the kitchen's own head and ears, the hat worn in this kitchen (the chef's hat when none is)
/// and the clothes (the kitchen's apron when none are). The outfit's pieces hang on the baker's own parts, so they
/// breathe, wave and nap with it. It follows every change in the wardrobe and every kitchen change.
/// </summary>
public sealed class BunnyDresser : Component
{
    // Class-wide state of the running game (see GameState).
    private sealed class Shared
    {
        public int CurrentHatID = -1;
        public int CurrentClothesID = -1;
    }

    private static Shared S => GameState.Of<Shared>();

    public static int CurrentHatID { get => S.CurrentHatID; set => S.CurrentHatID = value; }
    public static int CurrentClothesID { get => S.CurrentClothesID; set => S.CurrentClothesID = value; }

    /// <summary>0 hat; 1 body; 2, 3 upper arms; 4, 5 lower arms; 6 centre accessory; 7, 8 shoulder accessories.</summary>
    public SpriteRenderer?[] BodyParts = new SpriteRenderer?[9];
    /// <summary>Head, left ear, right ear.</summary>
    public SpriteRenderer?[] bunnyHead = new SpriteRenderer?[3];
    /// <summary>The kitchen's apron, put away while clothes are worn.</summary>
    public SpriteRenderer? apron;

    private Sprite? _chefHat;
    private bool _subscribed;

    protected override bool WantsTicks => false;

    protected override void Awake()
    {
        _chefHat ??= BodyParts[0]?.Sprite;
        VanityStoreDrawer.OnItemEquiped += LoadSkin;
        KitchenSelector.OnKitchenChanged += KitchenChanged;
        _subscribed = true;
    }

    protected override void Start() => LoadBunny();

    protected override void OnDestroy()
    {
        if (!_subscribed) return;
        VanityStoreDrawer.OnItemEquiped -= LoadSkin;
        KitchenSelector.OnKitchenChanged -= KitchenChanged;
        _subscribed = false;
    }

    private void KitchenChanged(int kitchen) => LoadBunny();

    /// <summary>The kitchen's head and ears, then what this kitchen wears.</summary>
    public void LoadBunny()
    {
        var content = Runtime.Current.Services.Find<ContentLibrary>();
        for (var i = 0; i < bunnyHead.Length && i < 3; i++)
            if (bunnyHead[i] is { } r && content?.Load<Sprite>(ChefPictures.PathOf(Recipes.currentKitchen, ChefPictures.Parts[i])) is { } s) r.Sprite = s;
        if (apron != null && content?.Load<Sprite>(ChefPictures.PathOf(Recipes.currentKitchen, "Apron")) is { } a) apron.Sprite = a;
        CurrentHatID = VanityUnlocker.GetSavedValue(eVanityType.hat, Recipes.currentKitchen);
        PutOnHat(CurrentHatID >= 0 ? VanityItem.GetVanityItem(eVanityType.hat, CurrentHatID) : null);
        PutOnClothes(VanityItem.GetVanityItem(eVanityType.clothes, -1));
        CurrentClothesID = VanityUnlocker.GetSavedValue(eVanityType.clothes, Recipes.currentKitchen);
        if (CurrentClothesID >= 0 && VanityItem.GetVanityItem(eVanityType.clothes, CurrentClothesID) is { } clothes) PutOnClothes(clothes);
    }

    public void LoadSkin(VanityItem item)
    {
        if (item.type == eVanityType.clothes) PutOnClothes(item);
        else if (item.type == eVanityType.hat) PutOnHat(item.empty ? null : item);
    }

    private void PutOnHat(VanityItem? hat)
    {
        if (BodyParts[0] is not { } r) return;
        var picture = hat != null && hat.Contents.Length > 0 ? hat.Contents[0] : null;
        r.Sprite = picture ?? _chefHat;
        r.GameObject.SetActive(r.Sprite != null);
    }

    private void PutOnClothes(VanityItem? clothes)
    {
        Sprite? Part(eBunnyPart p) => clothes != null && (int)p - 1 < clothes.Contents.Length ? clothes.Contents[(int)p - 1] : null;
        Set(1, Part(eBunnyPart.Body));
        Set(2, Part(eBunnyPart.ArmUp));
        Set(3, Part(eBunnyPart.ArmUp));
        Set(4, Part(eBunnyPart.ArmDown));
        Set(5, Part(eBunnyPart.ArmDown));
        Set(6, Part(eBunnyPart.AccesoryCenter));
        Set(7, Part(eBunnyPart.AccesoryShoulders));
        Set(8, Part(eBunnyPart.AccesoryShoulders));
        apron?.GameObject.SetActive(Part(eBunnyPart.Body) == null);
    }

    private void Set(int i, Sprite? sprite)
    {
        if (BodyParts[i] is not { } r) return;
        r.Sprite = sprite;
        r.GameObject.SetActive(sprite != null);
    }

    /// <summary>
    /// Gives a baker put together from its parts (<see cref="BakerBunny.Assemble"/>) its wardrobe renderers: the
    /// hat is its chef's hat part, the outfit's pieces hang on its body and arms, drawn over them.
    /// </summary>
    public static BunnyDresser Attach(GameObject baker)
    {
        var t = baker.Transform;
        var body = t.Find("body");
        var armL = t.Find("body/arm_left");
        var armR = t.Find("body/arm_right");
        var baseOrder = body?.GameObject.GetComponent<SpriteRenderer>()?.SortingOrder ?? 0;
        SpriteRenderer? Piece(string name, Transform? parent, int order, bool mirrored)
        {
            if (parent == null) return null;
            var go = new GameObject(name, parent);
            if (parent != body)
            {
                // The arm pieces are drawn in the arm's own space: hung at the shoulder, turned out as the arm's
                // picture is (the arms are one shape, the right one turned the other way).
                go.Transform.LocalRotation = (mirrored ? -20f : 20f) * MathF.PI / 180f;
            }
            var r = go.AddComponent(new SpriteRenderer { SortingOrder = baseOrder + order });
            go.SetActive(false);
            return r;
        }
        var dresser = baker.AddComponent(new BunnyDresser
        {
            BodyParts =
            [
                t.Find("body/head/chef_hat")?.GameObject.GetComponent<SpriteRenderer>(),
                Piece("outfit_body", body, 1, false),
                Piece("outfit_sleeve", armL, 3, false), Piece("outfit_sleeve", armR, 3, true),
                Piece("outfit_cuff", armL, 3, false), Piece("outfit_cuff", armR, 3, true),
                Piece("outfit_centre", body, 3, false),
                Piece("outfit_shoulder", armL, 3, false), Piece("outfit_shoulder", armR, 3, true),
            ],
            bunnyHead =
            [
                t.Find("body/head")?.GameObject.GetComponent<SpriteRenderer>(),
                t.Find("body/head/ear_left")?.GameObject.GetComponent<SpriteRenderer>(),
                t.Find("body/head/ear_right")?.GameObject.GetComponent<SpriteRenderer>(),
            ],
            apron = t.Find("body/apron")?.GameObject.GetComponent<SpriteRenderer>(),
        });
        return dresser;
    }
}
