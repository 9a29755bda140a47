using Brindlewood.Engine;
using Brindlewood.Engine.Particles;
using Brindlewood.Engine.Rendering;
using Brindlewood.Engine.UI;

namespace Brindlewood;

/// <summary>
/// One slot of the mixing table: a shape or filling jar in the drawer, a cookbook in the selector, or the
/// cookbook lying on the table. Jars and books are dragged onto the table or tapped; the book on the table
/// opens the selector when tapped. The slot's object carries the tag "Ingredient", a canvas group and an
/// animator; its first child is the picture that lifts out while it is dragged.
/// </summary>
public sealed class MixSlot : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerClickHandler
{
    public const string IngredientTag = "Ingredient";

    public delegate void MixEvent(MixSlot slot);

    // Class-wide state of the running game (see GameState).
    private sealed class Shared
    {
        public MixEvent? OnMixDrag;
        public MixEvent? OnEndMixDrag;
        public MixEvent? OnMixAdded;
        public int BreadID = 1;
    }

    private static Shared S => GameState.Of<Shared>();

    /// <summary>An ingredient drag began.</summary>
    public static event MixEvent? OnMixDrag { add => S.OnMixDrag += value; remove => S.OnMixDrag -= value; }
    /// <summary>An ingredient drag ended, wherever it was let go.</summary>
    public static event MixEvent? OnEndMixDrag { add => S.OnEndMixDrag += value; remove => S.OnEndMixDrag -= value; }
    /// <summary>An ingredient or cookbook was chosen.</summary>
    public static event MixEvent? OnMixAdded { add => S.OnMixAdded += value; remove => S.OnMixAdded -= value; }

    /// <summary>Tells the listeners a slot's ingredient went onto the table (a book chosen from a menu).</summary>
    public static void RaiseMixAdded(MixSlot slot) => S.OnMixAdded?.Invoke(slot);

    /// <summary>The id of the slot chosen last.</summary>
    public static int BreadID { get => S.BreadID; set => S.BreadID = value; }

    /// <summary>The recipe id for cookbook slots, the position in the recipe's shapes or fillings for the others.</summary>
    public int id;
    public Image? renderer;
    /// <summary>Shown while the slot is usable.</summary>
    public GameObject? UnlockedNode;
    /// <summary>Shown while it is not (a cookbook still to buy, with its price).</summary>
    public GameObject? LockedNode;
    /// <summary>A faded copy of the picture shown behind the padlock.</summary>
    public Image? LockedPicture;
    public Label? PriceLabel;
    public bool isUnlocked;
    public Mixes.eMixStep currentStep;
    /// <summary>True while the table's doors are closed.</summary>
    public bool Locked;
    public string lastSpriteName = "";
    public ParticleEmitter?[] DragSystems = [];

    protected override bool WantsTicks => false;

    private static Mixes? Table => Mixes.instance;

    public bool IsShapeOrFilling => currentStep is Mixes.eMixStep.feeling or Mixes.eMixStep.filling;

    /// <summary>Shows the slot for <paramref name="newID"/>, with the picture of the recipe on the table.</summary>
    public void EnableSlot(int newID)
    {
        id = newID;
        GameObject.SetActive(true);
        Sprite? picture = null;
        var hasPicture = true;
        switch (currentStep)
        {
            case Mixes.eMixStep.breadType:
                isUnlocked = Recipes.IsTypeUnlocked(newID);
                picture = Recipes.GetRecipe(newID).BookSprite;
                break;
            case Mixes.eMixStep.feeling:
            {
                isUnlocked = true;
                var recipe = TableRecipe();
                picture = newID >= 0 && newID < recipe.RecipeShapes.Count ? recipe.GetFeelSprite(recipe.RecipeShapes[newID]) : null;
                hasPicture = newID >= 0 && newID < recipe.RecipeShapes.Count;
                break;
            }
            case Mixes.eMixStep.filling:
            {
                isUnlocked = true;
                var recipe = TableRecipe();
                picture = newID >= 0 && newID < recipe.RecipeFillings.Count ? recipe.GetFillSprite(recipe.RecipeFillings[newID]) : null;
                hasPicture = newID >= 0 && newID < recipe.RecipeFillings.Count;
                break;
            }
            case Mixes.eMixStep.book:
                isUnlocked = Recipes.IsTypeUnlocked(newID);
                // The cover follows the kitchen's books; a slot with no recipe keeps what it was built with.
                picture = Recipes.GetRecipe(newID).BookSprite ?? renderer?.Sprite;
                if (PriceLabel != null && !isUnlocked) PriceLabel.Text = Recipes.bookPrice.ToString(System.Globalization.CultureInfo.InvariantCulture);
                break;
        }
        if (renderer != null) renderer.Sprite = picture;
        if (LockedPicture != null) LockedPicture.Sprite = picture;
        if (IsShapeOrFilling)
        {
            var name = picture?.Name ?? "";
            if (!string.Equals(name, lastSpriteName, StringComparison.Ordinal))
            {
                lastSpriteName = name;
                TriggerDust();
            }
        }
        // A cookbook with fewer shapes or fillings than the drawer has jars leaves the spare jars out.
        // While the intro runs the lesson shows the shapes and fillings one at a time itself.
        if (!hasPicture || (IsShapeOrFilling && TutorialManager.isIntroTutorial))
        {
            DisableSlot();
            return;
        }
        UnlockedNode?.SetActive(isUnlocked);
        LockedNode?.SetActive(!isUnlocked);
        Show();
    }

    public void DisableSlot() => GameObject.SetActive(false);

    /// <summary>Alpha 1, interactable and taking taps again.</summary>
    public void Show()
    {
        if (GetComponent<CanvasGroup>() is not { } group) return;
        group.Alpha = 1f;
        group.Interactable = true;
        group.BlocksRaycasts = true;
    }

    /// <summary>A little puff of flour from the jar.</summary>
    public void TriggerDust()
    {
        foreach (var dust in DragSystems)
            if (dust is { IsActiveAndEnabled: true }) dust.Emit(2);
    }

    public void OnStartDrag()
    {
        if (!isUnlocked || Locked) return;
        Mixes.dragedMix = this;
        S.OnMixDrag?.Invoke(this);
        Picture?.SetActive(false);
        lastSpriteName = "";
    }

    public void OnEndDrag()
    {
        if (!isUnlocked) return;
        S.OnEndMixDrag?.Invoke(this);
        Picture?.SetActive(true);
        if (!Locked) S.OnMixAdded?.Invoke(this);
    }

    public void OnTap()
    {
        Table?.mainMenu?.SetTrigger("close");
        if (Locked || !isUnlocked) return;
        BreadID = id;
        Mixes.dragedMix = this;
        Table?.OnDrop();
        S.OnMixAdded?.Invoke(this);
    }

    /// <summary>Stores the unlock of this slot's shape, filling or cookbook and shows it again.</summary>
    public void ForceUnlock()
    {
        switch (currentStep)
        {
            case Mixes.eMixStep.filling:
            {
                var recipe = TableRecipe();
                if (id >= 0 && id < recipe.RecipeFillings.Count) recipe.UnlockFilling(recipe.RecipeFillings[id]);
                EnableSlot(id);
                break;
            }
            case Mixes.eMixStep.feeling:
            {
                var recipe = TableRecipe();
                if (id >= 0 && id < recipe.RecipeShapes.Count) recipe.UnlockFeeling(recipe.RecipeShapes[id]);
                EnableSlot(id);
                break;
            }
            case Mixes.eMixStep.breadType:
                BrindleSave.SetFixedInt(BrindleSaveNames.FixedIntKeys.Recipe_, id, 1);
                EnableSlot(id - 1);
                break;
        }
        GameObject.SetActive(false);
        GameObject.SetActive(true);
    }

    // ---- pointer ----

    public void OnBeginDrag(PointerEventData e)
    {
        // The book on the table is only tapped (it opens the selector); it is never dragged off.
        if (currentStep == Mixes.eMixStep.breadType) return;
        OnStartDrag();
        Table?.FollowPointer(e);
    }

    public void OnDrag(PointerEventData e)
    {
        if (Mixes.dragedMix == this) Table?.FollowPointer(e);
    }

    public void OnEndDrag(PointerEventData e)
    {
        if (currentStep == Mixes.eMixStep.breadType) return;
        // The selector covers the table: a cookbook carried out of it and let go goes onto the table, as a tap does.
        if (currentStep == Mixes.eMixStep.book && Mixes.dragedMix == this && isUnlocked && !Locked) Table?.OnDrop();
        OnEndDrag();
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (currentStep == Mixes.eMixStep.breadType)
        {
            Table?.OpenRecipeSelector();
            return;
        }
        OnTap();
    }

    /// <summary>The first child: the picture that leaves the jar while it is dragged.</summary>
    private GameObject? Picture => Transform.ChildCount > 0 ? Transform.GetChild(0).GameObject : null;

    private static RecipeData TableRecipe() => Recipes.GetRecipe(Table is { } t && t.MixValues.Length > 0 ? t.MixValues[0] : 1);
}
