using Brindlewood.Engine;
using Brindlewood.Engine.Rendering;
using Brindlewood.Engine.UI;

namespace Brindlewood;

/// <summary>One book of the cook-book panel: its first bun, dark while the book is not owned. Tapping an owned book chooses it.</summary>
public sealed class CookBookSlot : Component
{
    public GameObject? LockRenderer;
    public Image? BreadRenderer;
    public Button? SelfButton;
    public Action? OnUnlockedTap;
    public bool isLocked;
    /// <summary>The recipe type this slot stands for (1 … 6).</summary>
    public int id;
    public bool initialized;

    protected override bool WantsTicks => false;

    protected override void Awake() => SelfButton?.OnClick.AddListener(OnTap);

    public void InjectData(int type)
    {
        id = type;
        initialized = true;
        isLocked = !Recipes.IsTypeUnlocked(type);
        var recipe = Recipes.GetRecipe(type);
        if (BreadRenderer != null)
        {
            BreadRenderer.Sprite = recipe.products.Count > 0 ? recipe.products[0].sprite : null;
            BreadRenderer.Color = isLocked ? Color.FromHex("#5A3A2E") : Color.White;
        }
        LockRenderer?.SetActive(isLocked);
    }

    public void OnTap()
    {
        if (isLocked) return;
        OnUnlockedTap?.Invoke();
    }
}
