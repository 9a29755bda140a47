using Brindlewood.Engine;
using Brindlewood.Engine.UI;

namespace Brindlewood;

/// <summary>
/// The cook-book panel: the six books of the kitchen, the owned ones to choose, and the Cook button that starts a
/// kitchen run of the chosen book (<see cref="StartCooking"/>, heard by the runs through
/// <see cref="CookingRequested"/>). Its
/// purchase button buys the next book the same way the shelf does.
/// </summary>
public sealed class CookBook : Component
{
    public delegate void CookEvent(int recipe);

    // Class-wide state of the running game (see GameState).
    private sealed class Shared
    {
        public CookBook? instance;
        public CookEvent? CookingRequested;
    }

    private static Shared S => GameState.Of<Shared>();

    public static CookBook? instance { get => S.instance; set => S.instance = value; }

    /// <summary>Raised by the Cook button with the chosen recipe type: the kitchen run starts on it.</summary>
    public static event CookEvent? CookingRequested { add => S.CookingRequested += value; remove => S.CookingRequested -= value; }

    /// <summary>True while something besides the kitchen runs listens to the Cook button.</summary>
    public static bool HasCookingListener => S.CookingRequested != null;

    public CookBookSlot?[] slots = [];
    public CookBookSlot? selectedSlot;
    public Button? CookButton;
    public Button? PurchaseButton;
    public Button? CloseButton;
    public Transform? selectedBG;
    public bool AllUnlocked;
    /// <summary>The shelf whose purchase the panel's button uses.</summary>
    public LoadCookbook? shelf;

    protected override bool WantsTicks => false;

    protected override void Awake()
    {
        CookButton?.OnClick.AddListener(StartCooking);
        PurchaseButton?.OnClick.AddListener(PurchaseNextRecipe);
        CloseButton?.OnClick.AddListener(Close);
        foreach (var slot in slots)
        {
            if (slot == null) continue;
            var s = slot;
            slot.OnUnlockedTap = () => ChooseSlot(s);
        }
    }

    protected override void OnEnable()
    {
        instance ??= this;
        selectedSlot = null;
        Draw();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public bool IsOpen => GameObject.ActiveSelf;

    public void Open()
    {
        GameObject.SetActive(true);
        GameObject.Transform.SetAsLastSibling();
        ToolAudioManager.PlaySoundFromCollection(ACollectionType.MenuTap);
    }

    public void Close() => GameObject.SetActive(false);

    public void Draw()
    {
        AllUnlocked = true;
        for (var i = 0; i < slots.Length; i++)
        {
            if (slots[i] is not { } slot) continue;
            if (slot == selectedSlot && selectedBG != null)
            {
                selectedBG.SetParent(slot.Transform, keepWorldPosition: false);
                selectedBG.SetSiblingIndex(Math.Min(1, slot.Transform.ChildCount - 1));
                selectedBG.LocalPosition = System.Numerics.Vector2.Zero;
            }
            slot.InjectData(i + 1);
            if (slot.isLocked) AllUnlocked = false;
        }
        selectedBG?.GameObject.SetActive(selectedSlot != null);
        if (CookButton != null) CookButton.Interactable = selectedSlot != null;
        PurchaseButton?.GameObject.SetActive(!AllUnlocked);
    }

    public void ChooseSlot(CookBookSlot slot)
    {
        selectedSlot = slot;
        Draw();
        ToolAudioManager.PlaySoundFromCollection(ACollectionType.MenuTap);
    }

    /// <summary>The Cook button: starts the kitchen run of the chosen book and puts the panel away.</summary>
    public void StartCooking()
    {
        if (selectedSlot == null) return;
        StartCooking(selectedSlot.id);
    }

    /// <summary>Starts a kitchen run of <paramref name="recipe"/>: the panel goes and the runs hear <see cref="CookingRequested"/>
    /// (a run refused, say with every bread slot full, says why itself).</summary>
    public void StartCooking(int recipe)
    {
        if (!Recipes.IsTypeUnlocked(recipe)) return;
        Close();
        S.CookingRequested?.Invoke(recipe);
    }

    /// <summary>Buys the next book, as the shelf sells it, and shows it here.</summary>
    public void PurchaseNextRecipe()
    {
        shelf?.BuyBook();
        Draw();
    }
}
