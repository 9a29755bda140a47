using Brindlewood.Engine;
using Brindlewood.Engine.UI;

namespace Brindlewood;

/// <summary>The story card of a trinket on an album page: its picture and its text. A trinket not yet given tells nothing.</summary>
public sealed class ItemDescriptions : Component
{
    public PhotographManager? album;
    public Image? picture;
    public Label? description;
    public Button? closeButton;

    protected override bool WantsTicks => false;

    protected override void Awake() => closeButton?.OnClick.AddListener(() => GameObject.SetActive(false));

    public void EnableDescription(int ItemID)
    {
        if (album == null) return;
        var c = album.CurrentPage;
        if (c < 0 || !ClientsGifts.IsTrinketUnlocked(c, ItemID)) return;
        GameObject.SetActive(true);
        description?.UpdateText(ClientsGifts.GetGiftDescription(c, ItemID));
        if (picture != null) picture.Sprite = ClientsGifts.GetGiftSprite(c, ItemID);
        ToolAudioManager.PlaySoundFromCollection(ACollectionType.MenuTap);
    }
}
